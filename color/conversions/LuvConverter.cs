/*
 * Converts by way of XYZ: U and V are 13 L times the offset of the colour's chromaticity from that
 * of XyzConverter.WhiteReference. ToColor adds the white's share back, gets Y from L alone, then
 * solves for X and Z.
 */
namespace Huewright.ColorSpaces.Conversions;

// CIE 1976 L*u*v*.
internal static class LuvConverter
{
    public static void ToColorSpace(IRgb color, ILuv item)
    {
        var xyz = new Xyz();
        xyz.Initialize(color);

        Xyz white = XyzConverter.WhiteReference;
        double y = xyz.Y / white.Y;
        item.L = y > XyzConverter.Epsilon ? 116 * XyzConverter.CubicRoot(y) - 16 : y * XyzConverter.Kappa;

        double targetDenominator = GetDenominator(xyz);
        double whiteDenominator = GetDenominator(white);

        double uPrime = 0;
        double vPrime = 0;
        // Black has X, Y and Z of 0 and no chromaticity, so U and V stay 0.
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
        double l = item.L;

        // Black: every step below would divide zero by zero.
        if (l == 0)
        {
            return new Xyz().ToRgb();
        }

        Xyz white = XyzConverter.WhiteReference;
        double whiteDenominator = GetDenominator(white);
        double un = 4 * white.X / whiteDenominator;
        double vn = 9 * white.Y / whiteDenominator;

        double y = l > XyzConverter.Kappa * XyzConverter.Epsilon ? Math.Pow((l + 16) / 116, 3) : l / XyzConverter.Kappa;
        // In terms of the XYZ sought, a is (5Y + Z) / X and d is X / 3 + Z. Adding 5Y to d and
        // dividing by a + 1/3 therefore leaves X, and a × X − 5Y leaves Z.
        double a = (52 * l / (item.U + 13 * l * un) - 1) * (1.0 / 3);
        double d = y * (39 * l / (item.V + 13 * l * vn) - 5);
        double x = (d + 5 * y) / (a + 1.0 / 3);
        double z = a * x - 5 * y;

        // An L of 100 gives y = 1, so the factor restores the scale where Y is 100.
        return new Xyz { X = x * 100, Y = y * 100, Z = z * 100 }.ToRgb();
    }

    private static double GetDenominator(IXyz xyz) => xyz.X + 15 * xyz.Y + 3 * xyz.Z;
}
