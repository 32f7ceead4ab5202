using System.Text.Json;

namespace Huewright.Engine;

/// <summary>
/// The preference file format: one JSON object of typed entries,
/// <c>{"format":1,"entries":{"Level":{"int":3},"Music":{"string":"true"}}}</c>.
/// </summary>
internal static class PreferenceFile
{
    private const int Format = 1;

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        using MemoryStream buffer = new();
        using (Utf8JsonWriter writer = new(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            writer.WriteStartObject("entries");
            foreach (KeyValuePair<string, PreferenceValue> entry in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(entry.Key);
                if (entry.Value.IsString)
                {
                    writer.WriteString("string", entry.Value.String);
                }
                else
                {
                    writer.WriteNumber("int", entry.Value.Int);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a whole file; anything short of a complete document is corrupt. An entry of the wrong type costs that
    /// entry only: it is left out, and <paramref name="skipped"/> says why, one line per entry.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a preference file.</exception>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes, List<string> skipped)
    {
        ArgumentNullException.ThrowIfNull(skipped);
        Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
        try
        {
            // Editors on some systems start a UTF-8 file with a byte-order mark; the parser wants bare JSON.
            ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
            using var document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out JsonElement format) || format.ValueKind != JsonValueKind.Number || format.GetInt32() != Format
                || !root.TryGetProperty("entries", out JsonElement list) || list.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a preference file of a known format");
            }

            foreach (JsonProperty entry in list.EnumerateObject())
            {
                if (ReadValue(entry) is { } value)
                {
                    entries[entry.Name] = value;
                }
                else
                {
                    entries.Remove(entry.Name);
                    skipped.Add($"entry \"{entry.Name}\" is neither an int nor a string");
                }
            }
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
        catch (FormatException error)
        {
            throw new InvalidDataException(error.Message, error);
        }

        return entries;
    }

    private static PreferenceValue? ReadValue(JsonProperty entry)
    {
        JsonElement value = entry.Value;
        if (value.ValueKind == JsonValueKind.Object)
        {
            if (value.TryGetProperty("int", out JsonElement number) && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out int whole))
            {
                return PreferenceValue.Of(whole);
            }

            if (value.TryGetProperty("string", out JsonElement text) && text.ValueKind == JsonValueKind.String)
            {
                return PreferenceValue.Of(text.GetString()!);
            }
        }

        return null;
    }
}
