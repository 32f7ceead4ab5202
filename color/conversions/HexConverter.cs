using System.Globalization;

namespace Huewright.ColorSpaces.Conversions;

internal static class HexConverter
{
    public static void ToColorSpace(IRgb color, Hex item)
    {
        item.R = ToHexDigits(color.R);
        item.G = ToHexDigits(color.G);
        item.B = ToHexDigits(color.B);
    }

    public static IRgb ToColor(IHex item) => new Rgb { R = Parse(item.R), G = Parse(item.G), B = Parse(item.B) };

    // Anything outside 0 to 255 gives more than two digits (-1 is FFFFFFFF) and the component check rejects it.
    private static string ToHexDigits(double component)
    {
        var rounded = Math.Round(component, MidpointRounding.AwayFromZero);

        // The integer conversion would quietly turn not-a-number into 0, that is "00".
        if (double.IsNaN(rounded))
        {
            throw new FormatException();
        }

        return ((int)rounded).ToString("X2", CultureInfo.InvariantCulture);
    }

    private static double Parse(string? digits) => digits is null ? 0 : int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
