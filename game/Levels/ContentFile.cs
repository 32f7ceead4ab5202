/*
 * Opens a content file as JSON and hands out its values only after checking their kind. A caller
 * takes the document from Open, its top object from Root, then members through Optional or
 * Required, and passes each to the reader for its type. Those readers return the plain value or
 * throw; their file and field arguments serve only the error message.
 */
using System.Globalization;
using System.Text.Json;
using Huewright.Engine;

/// <summary>
/// Reads one JSON file of the content folder and checks its values, naming the file and the field in every
/// <see cref="ContentException"/>.
/// </summary>
public static class ContentFile
{
    /// <summary>The parsed file; missing and malformed files become a <see cref="ContentException"/>.</summary>
    public static JsonDocument Open(string contentRoot, string file)
    {
        string path = Path.Combine(contentRoot, file);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both of these exceptions derive from IOException, so this catch has to stand before
            // the broader one to keep its own message.
            throw new ContentException(file, "(file)", "the file is missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in the file's place, or a file the game may not read.
            throw new ContentException(file, "(file)", "cannot be read (" + e.Message + ")");
        }

        try
        {
            // The caller owns the document and disposes it; elements taken from it must not be
            // used after that.
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            throw new ContentException(file, "(file)", "not valid JSON near line " + line.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static JsonElement Root(JsonDocument document, string file)
    {
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, "(file)", "expected a JSON object { ... }");
        }

        return root;
    }

    /// <summary>The named property, or null when the object has none.</summary>
    public static JsonElement? Optional(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>
    /// A JSON null counts as missing too, because Optional returns null for it. The lookup uses
    /// name, while field is only what the message shows. The element must be an object, or
    /// TryGetProperty throws an exception of its own.
    /// </summary>
    public static JsonElement Required(JsonElement obj, string name, string file, string field) =>
        Optional(obj, name) ?? throw new ContentException(file, field, "is missing");

    public static JsonElement Array(JsonElement value, string file, string field)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(file, field, "expected a list [ ... ]");
        }

        return value;
    }

    public static float Number(JsonElement value, string file, string field)
    {
        // The kind is tested first because TryGetSingle throws on anything but a JSON number. A
        // value too large for a float, such as 1e39, can parse as infinity, which the last test
        // refuses.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            throw new ContentException(file, field, "expected a number");
        }

        return number;
    }

    public static int Integer(JsonElement value, string file, string field)
    {
        // Fractions and values beyond the int range fail here alike: 2.5 and 3000000000 get the
        // same message.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
        {
            throw new ContentException(file, field, "expected a whole number");
        }

        return number;
    }

    public static bool Boolean(JsonElement value, string file, string field) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new ContentException(file, field, "expected true or false"),
    };

    public static string Text(JsonElement value, string file, string field) =>
        value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new ContentException(file, field, "expected a text in double quotes");

    /// <summary>
    /// A value that is not a string becomes null and falls to the last arm with the unknown words.
    /// Matching is case-sensitive, so "Full" is refused.
    /// </summary>
    public static eWaterAmount WaterAmount(JsonElement value, string file, string field) =>
        (value.ValueKind == JsonValueKind.String ? value.GetString() : null) switch
        {
            "full" => eWaterAmount.full,
            "half" => eWaterAmount.half,
            "empty" => eWaterAmount.empty,
            _ => throw new ContentException(file, field, "expected \"full\", \"half\" or \"empty\""),
        };

    /// <summary>
    /// The index stays zero-based, as in the JSON array: field "color" and index 2 give "color[2]",
    /// the third entry.
    /// </summary>
    public static string Indexed(string field, int index) => field + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
}
