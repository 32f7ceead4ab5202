using System.Globalization;
using Huewright.Engine;

/// <summary>The editor's colour codes: "#RRGGBB", the "#" optional.</summary>
public static class HexCode
{
    public static bool TryParse(string text, out ColorF color)
    {
        color = ColorF.White;
        ReadOnlySpan<char> digits = text.AsSpan().Trim();
        if (digits.StartsWith("#"))
        {
            digits = digits[1..];
        }
        // Six digits only: a shorter form would turn half-typed codes into colours.
        if (digits.Length != 6)
        {
            return false;
        }

        Span<float> channels = [0f, 0f, 0f];
        for (int i = 0; i < 3; i++)
        {
            if (!byte.TryParse(digits.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
            {
                return false;
            }

            channels[i] = value / 255f;
        }
        color = new ColorF(channels[0], channels[1], channels[2], 1f);
        return true;
    }

    /// <summary>"#RRGGBB", each channel rounded to 8 bits.</summary>
    public static string Format(ColorF color) => string.Create(CultureInfo.InvariantCulture,
        $"#{Byte(color.r):X2}{Byte(color.g):X2}{Byte(color.b):X2}");

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
