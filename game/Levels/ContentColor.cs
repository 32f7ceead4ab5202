/*
 * Converts colours between JSON values and ColorF in both directions. Read picks the parser by
 * JSON kind, strings going to FromHex and arrays to FromComponents, and turns anything else into a
 * ContentException that names the file and field. Write uses hex only when each channel survives
 * the trip unchanged, so FromHex gives back exactly the floats that were written.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Huewright.Engine;

/// <summary>
/// Colours in content files: "#RRGGBB" or "#RRGGBBAA" for 8-bit channels, [r, g, b] or [r, g, b, a] with
/// components 0 to 1 for anything finer.
/// </summary>
public static class ContentColor
{
    private const string Expected = "expected a colour such as \"#F25C54\" or [0.95, 0.36, 0.33]";

    public static ColorF Read(JsonElement value, string file, string field) => value.ValueKind switch
    {
        JsonValueKind.String => FromHex(value.GetString()!) ?? throw new ContentException(file, field, Expected),
        JsonValueKind.Array => FromComponents(value, file, field),
        _ => throw new ContentException(file, field, Expected),
    };

    /// <summary>Hex when every channel is exactly an 8-bit value, otherwise the components.</summary>
    public static JsonNode Write(ColorF color)
    {
        if (TryByte(color.r, out int r) && TryByte(color.g, out int g) && TryByte(color.b, out int b) && TryByte(color.a, out int a))
        {
            string hex = string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}");
            return JsonValue.Create(a == 255 ? hex : hex + a.ToString("X2", CultureInfo.InvariantCulture));
        }
        return new JsonArray(JsonValue.Create(color.r), JsonValue.Create(color.g), JsonValue.Create(color.b), JsonValue.Create(color.a));
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA" as a colour; null for any other text.</summary>
    public static ColorF? FromHex(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return null;
        }

        // Alpha starts at 1, so "#RRGGBB", which runs the loop only three times, comes out opaque.
        Span<float> channels = [0f, 0f, 0f, 1f];
        for (int i = 0; i < (text.Length - 1) / 2; i++)
        {
            // AllowHexSpecifier on its own admits no sign or spaces, so each pair must be two hex
            // digits.
            if (!byte.TryParse(text.AsSpan(1 + i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte channel))
            {
                return null;
            }

            channels[i] = channel / 255f;
        }
        return new ColorF(channels[0], channels[1], channels[2], channels[3]);
    }

    private static ColorF FromComponents(JsonElement value, string file, string field)
    {
        int count = value.GetArrayLength();
        if (count is not (3 or 4))
        {
            throw new ContentException(file, field, Expected);
        }

        Span<float> channels = [0f, 0f, 0f, 1f];
        for (int i = 0; i < count; i++)
        {
            // The index goes into the field name, so the error points at the one bad component.
            float channel = ContentFile.Number(value[i], file, ContentFile.Indexed(field, i));
            if (channel is < 0f or > 1f)
            {
                throw new ContentException(file, ContentFile.Indexed(field, i), "colour components go from 0 to 1");
            }

            channels[i] = channel;
        }
        return new ColorF(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>
    /// The division must match the one in FromHex, because exact equality decides the format. For
    /// example, 0.5 scales to 127.5 and rounds to 128, but 128 / 255 is about 0.502, so the colour
    /// is written as components.
    /// </summary>
    private static bool TryByte(float channel, out int value)
    {
        value = (int)MathF.Round(channel * 255f);
        return value is >= 0 and <= 255 && value / 255f == channel;
    }
}
