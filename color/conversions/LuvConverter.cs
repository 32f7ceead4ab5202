namespace Huewright.ColorSpaces.Conversions;

// CIE 1976 L*u*v*.
internal static class LuvConverter
{
    public static void ToColorSpace(IRgb color, ILuv item)
    {
        var xyz = new Xyz();
        xyz.Initialize(color);

        var white = XyzConverter.WhiteReference;
        var y = xyz.Y / white.Y;
        item.L = y > XyzConverter.Epsilon ? 116 * XyzConverter.CubicRoot(y) - 16 : y * XyzConverter.Kappa;

        var targetDenominator = GetDenominator(xyz);
        var whiteDenominator = GetDenominator(white);

        double uPrime = 0;
        double vPrime = 0;
        if (targetDenominator != 0)
        {
            uPrime = 4 * xyz.X / targetDenominator - 4 * white.X / whiteDenominator;
            vPrime = 9 * xyz.Y / targetDenominator - 9 * white.Y / whiteDenominator;
        }

        item.U = uPrime * (13 * item.L);
        item.V = vPrime * (13 * item.L);
    }

    public static IRgb ToColor(ILuv item)
    {
        var l = item.L;

        // Black: every step below would divide zero by zero.
        if (l == 0)
        {
            return new Xyz().ToRgb();
        }

        var white = XyzConverter.WhiteReference;
        var whiteDenominator = GetDenominator(white);
        var un = 4 * white.X / whiteDenominator;
        var vn = 9 * white.Y / whiteDenominator;

        var y = l > XyzConverter.Kappa * XyzConverter.Epsilon ? Math.Pow((l + 16) / 116, 3) : l / XyzConverter.Kappa;
        var a = (52 * l / (item.U + 13 * l * un) - 1) * (1.0 / 3);
        var d = y * (39 * l / (item.V + 13 * l * vn) - 5);
        var x = (d + 5 * y) / (a + 1.0 / 3);
        var z = a * x - 5 * y;

        return new Xyz { X = x * 100, Y = y * 100, Z = z * 100 }.ToRgb();
    }

    private static double GetDenominator(IXyz xyz) => xyz.X + 15 * xyz.Y + 3 * xyz.Z;
}
