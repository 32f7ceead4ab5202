using System.Runtime.CompilerServices;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

// The hexcone hue that HSL and HSV share, before a negative hue wraps: (G − B) × 60 / delta when red is the largest
// component, (B − R) × 60 / delta + 120 when green is, else (R − G) × 60 / delta + 240 (red wins ties, then green).
//
// On varied colours which case applies is a coin toss, and a branch on it mispredicts one time in three; so the
// cases are picked as indices into small tables instead. Adding -0 leaves every double as it is (a -0 hue included),
// so the tables change no result.
internal static class HexconeHue
{
    public static double Of(double r, double g, double b, double max, double delta)
    {
        int notRed = Bit(!(Math.Abs(max - r) <= DoubleExtension.SingleEpsilon));
        int notGreen = Bit(!(Math.Abs(max - g) <= DoubleExtension.SingleEpsilon));
        int side = notRed + (notRed & notGreen);
        ReadOnlySpan<double> differences = [g - b, b - r, r - g];
        return differences[side] * 60 / delta + Offsets[side];
    }

    /// <summary>A hue below 0 plus 360, any other as it is.</summary>
    public static double Wrap(double h) => h + Wraps[Bit(h < 0)];

    /// <summary>1 for true, 0 for false, without a branch.</summary>
    public static int Bit(bool condition) => Unsafe.BitCast<bool, byte>(condition);

    private static ReadOnlySpan<double> Offsets => [-0.0, 120, 240];

    private static ReadOnlySpan<double> Wraps => [-0.0, 360];
}
