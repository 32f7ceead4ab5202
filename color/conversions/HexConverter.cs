using System.Globalization;

namespace Huewright.ColorSpaces.Conversions;

internal static class HexConverter
{
    public static void ToColorSpace(IRgb color, Hex item)
    {
        item._R = ToHexDigits(color.R);
        item._G = ToHexDigits(color.G);
        item._B = ToHexDigits(color.B);
    }

    public static IRgb ToColor(IHex item) => new Rgb { R = Parse(item.R), G = Parse(item.G), B = Parse(item.B) };

    // The "X2" form of every component 0 to 255, made once: formatting is the dearest part of a conversion.
    private static readonly string[] Digits = Enumerable.Range(0, 256).Select(i => i.ToString("X2", CultureInfo.InvariantCulture)).ToArray();

    // Whole numbers 0 to 255 are exactly those whose "X2" form has one or two digits (−1 is FFFFFFFF, 256 is 100),
    // so the range decides what the component check would; not-a-number fails too rather than becoming "00".
    private static string ToHexDigits(double component)
    {
        double rounded = Math.Round(component, MidpointRounding.AwayFromZero);
        if (!(rounded >= 0 && rounded <= 255))
        {
            throw new FormatException();
        }

        return Digits[(int)rounded];
    }

    private static double Parse(string? digits) => digits is null ? 0 : int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
