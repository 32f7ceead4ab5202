namespace Huewright.MunsellTableGenerator;

/// <summary>
/// D65 XYZ to LCh with the library's own white, epsilon, kappa and hue rule, so that table rows compare
/// directly with colours the library converts from RGB.
/// </summary>
internal static class LchFromXyz
{
    private const double Epsilon = 0.008856;
    private const double Kappa = 903.3;

    internal static (double L, double C, double H) Convert(double[] xyz)
    {
        double[] white = ChromaticAdaptation.D65;
        double x = Pivot(xyz[0] / white[0]);
        double y = Pivot(xyz[1] / white[1]);
        double z = Pivot(xyz[2] / white[2]);

        double l = Math.Max(0, 116 * y - 16);
        double a = 500 * (x - y);
        double b = 200 * (y - z);

        double h = Math.Atan2(b, a);
        double hue = h > 0 ? h / Math.PI * 180 : 360 - Math.Abs(h) / Math.PI * 180;
        if (hue < 0)
        {
            hue += 360;
        }
        else if (hue >= 360)
        {
            hue -= 360;
        }

        return (l, Math.Sqrt(a * a + b * b), hue);
    }

    private static double Pivot(double n) => n > Epsilon ? Math.Pow(n, 1.0 / 3.0) : (Kappa * n + 16) / 116;
}
