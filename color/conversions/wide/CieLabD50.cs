namespace Huewright.ColorSpaces.Conversions.Wide;

// CIE L*a*b* relative to D50 with the exact CIE constants ε = 216/24389 and κ = 24389/27, as CSS lab() and lch() use it.
// XYZ has white Y = 1.
internal static class CieLabD50
{
    private const double Epsilon = 216.0 / 24389;
    private const double Kappa = 24389.0 / 27;

    public static (double L, double A, double B) FromXyz(double x, double y, double z)
    {
        (double wx, double wy, double wz) = Primaries.D50White;
        double fx = F(x / wx);
        double fy = F(y / wy);
        double fz = F(z / wz);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static (double X, double Y, double Z) ToXyz(double l, double a, double b)
    {
        double fy = (l + 16) / 116;
        double fx = a / 500 + fy;
        double fz = fy - b / 200;
        double x = fx * fx * fx > Epsilon ? fx * fx * fx : (116 * fx - 16) / Kappa;
        double y = l > Kappa * Epsilon ? fy * fy * fy : l / Kappa;
        double z = fz * fz * fz > Epsilon ? fz * fz * fz : (116 * fz - 16) / Kappa;
        (double wx, double wy, double wz) = Primaries.D50White;
        return (x * wx, y * wy, z * wz);
    }

    private static double F(double t) => t > Epsilon ? Math.Cbrt(t) : (Kappa * t + 16) / 116;
}
