/*
 * Goes through XYZ both ways, dividing by XyzConverter.WhiteReference going in and multiplying by
 * it coming out, so a round trip needs the same white for both. PivotXyz takes the cube root of
 * each ratio, or a straight line at Epsilon and below.
 */
namespace Huewright.ColorSpaces.Conversions;

// CIE 1976 L*a*b*. The inverse uses 7.787 and 16/116 for X and Z, so dark colours do not round-trip exactly.
internal static class LabConverter
{
    public static void ToColorSpace(IRgb color, ILab item)
    {
        var xyz = new Xyz();
        XyzConverter.ToColorSpace(color, xyz);

        Xyz white = XyzConverter.WhiteReference;
        double x = PivotXyz(xyz.X / white.X);
        double y = PivotXyz(xyz.Y / white.Y);
        double z = PivotXyz(xyz.Z / white.Z);

        // A ratio of 0 pivots to 16/116 and so to L = 0; Max stops anything lower.
        item.L = Math.Max(0, 116 * y - 16);
        item.A = 500 * (x - y);
        item.B = 200 * (y - z);
    }

    public static IRgb ToColor(ILab item)
    {
        double y = (item.L + 16) / 116;
        double x = item.A / 500 + y;
        double z = y - item.B / 200;

        double x3 = x * x * x;
        double xRatio = x3 > XyzConverter.Epsilon ? x3 : (x - 16.0 / 116) / 7.787;
        // At a ratio of Epsilon the straight line gives L = Kappa × Epsilon, so this picks the
        // branch PivotXyz took.
        double yRatio = item.L > XyzConverter.Kappa * XyzConverter.Epsilon
            ? Math.Pow((item.L + 16) / 116, 3)
            : item.L / XyzConverter.Kappa;
        double z3 = z * z * z;
        double zRatio = z3 > XyzConverter.Epsilon ? z3 : (z - 16.0 / 116) / 7.787;

        Xyz white = XyzConverter.WhiteReference;
        var xyz = new Xyz { X = white.X * xRatio, Y = white.Y * yRatio, Z = white.Z * zRatio };
        return xyz.ToRgb();
    }

    private static double PivotXyz(double n) =>
        n > XyzConverter.Epsilon ? XyzConverter.CubicRoot(n) : (XyzConverter.Kappa * n + 16) / 116;
}
