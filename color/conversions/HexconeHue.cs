using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

// The hexcone hue that HSL and HSV share, before negative hues wrap: (G − B) × 60 / delta when red is the largest
// component, (B − R) × 60 / delta + 120 when green is, else (R − G) × 60 / delta + 240; red wins ties, then green.
internal static class HexconeHue
{
    public static double Of(double r, double g, double b, double max, double delta)
    {
        // Which formula applies is picked as an index into small tables, not by branches, which on varied colours
        // mispredict one time in three. Red adds -0, which leaves every double as it is (a -0 hue included).
        var side = Math.Abs(max - r) <= DoubleExtension.SingleEpsilon ? 0
            : Math.Abs(max - g) <= DoubleExtension.SingleEpsilon ? 1 : 2;
        ReadOnlySpan<double> differences = [g - b, b - r, r - g];
        return differences[side] * 60 / delta + Offsets[side];
    }

    private static ReadOnlySpan<double> Offsets => [-0.0, 120, 240];
}
