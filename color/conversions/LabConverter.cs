namespace Huewright.ColorSpaces.Conversions;

// CIE 1976 L*a*b*. The inverse uses 7.787 and 16/116 for X and Z, so dark colours do not round-trip exactly.
internal static class LabConverter
{
    public static void ToColorSpace(IRgb color, ILab item)
    {
        var xyz = new Xyz();
        XyzConverter.ToColorSpace(color, xyz);

        var white = XyzConverter.WhiteReference;
        var x = PivotXyz(xyz.X / white.X);
        var y = PivotXyz(xyz.Y / white.Y);
        var z = PivotXyz(xyz.Z / white.Z);

        item.L = Math.Max(0, 116 * y - 16);
        item.A = 500 * (x - y);
        item.B = 200 * (y - z);
    }

    public static IRgb ToColor(ILab item)
    {
        var y = (item.L + 16) / 116;
        var x = item.A / 500 + y;
        var z = y - item.B / 200;

        var x3 = x * x * x;
        var xRatio = x3 > XyzConverter.Epsilon ? x3 : (x - 16.0 / 116) / 7.787;
        var yRatio = item.L > XyzConverter.Kappa * XyzConverter.Epsilon
            ? Math.Pow((item.L + 16) / 116, 3)
            : item.L / XyzConverter.Kappa;
        var z3 = z * z * z;
        var zRatio = z3 > XyzConverter.Epsilon ? z3 : (z - 16.0 / 116) / 7.787;

        var white = XyzConverter.WhiteReference;
        var xyz = new Xyz { X = white.X * xRatio, Y = white.Y * yRatio, Z = white.Z * zRatio };
        return xyz.ToRgb();
    }

    private static double PivotXyz(double n) =>
        n > XyzConverter.Epsilon ? XyzConverter.CubicRoot(n) : (XyzConverter.Kappa * n + 16) / 116;
}
