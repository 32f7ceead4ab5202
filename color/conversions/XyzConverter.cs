namespace Huewright.ColorSpaces.Conversions;

// sRGB (IEC 61966-2-1) transfer function and matrices, four-digit coefficients.
internal static class XyzConverter
{
    internal const double Epsilon = 0.008856;
    internal const double Kappa = 903.3;

    /// <summary>D65, 2° observer. Set once here and never replaced; held as the class so that reads need no interface call.</summary>
    internal static readonly Xyz WhiteReference = new() { X = 95.047, Y = 100.000, Z = 108.883 };

    // PivotRgb of every whole-number component 0 to 255: the very doubles the formula gives, without its power function.
    private static readonly double[] LinearOf8Bit = Enumerable.Range(0, 256).Select(i => PivotRgb(i / 255.0)).ToArray();

    public static void ToColorSpace(IRgb color, IXyz item)
    {
        double r = Linear(color.R);
        double g = Linear(color.G);
        double b = Linear(color.B);

        item.X = r * 0.4124 + g * 0.3576 + b * 0.1805;
        item.Y = r * 0.2126 + g * 0.7152 + b * 0.0722;
        item.Z = r * 0.0193 + g * 0.1192 + b * 0.9505;
    }

    public static IRgb ToColor(IXyz item)
    {
        double x = item.X / 100;
        double y = item.Y / 100;
        double z = item.Z / 100;

        double r = x * 3.2406 + y * -1.5372 + z * -0.4986;
        double g = x * -0.9689 + y * 1.8758 + z * 0.0415;
        double b = x * 0.0557 + y * -0.204 + z * 1.057;

        r = r > 0.0031308 ? 1.055 * Math.Pow(r, 1.0 / 2.4) - 0.055 : 12.92 * r;
        g = g > 0.0031308 ? 1.055 * Math.Pow(g, 1.0 / 2.4) - 0.055 : 12.92 * g;
        b = b > 0.0031308 ? 1.055 * Math.Pow(b, 1.0 / 2.4) - 0.055 : 12.92 * b;

        return new Rgb { R = ToRgb(r), G = ToRgb(g), B = ToRgb(b) };
    }

    /// <summary>The general power function on purpose: a negative <paramref name="n"/> gives not-a-number.</summary>
    internal static double CubicRoot(double n) => Math.Pow(n, 1.0 / 3.0);

    // Fractions, values outside 0 to 255, -0 (whose sign the formula keeps) and not-a-number take the formula.
    private static double Linear(double component)
    {
        int whole = (int)component;
        return (uint)whole <= 255 && whole == component && !double.IsNegative(component)
            ? LinearOf8Bit[whole]
            : PivotRgb(component / 255);
    }

    private static double PivotRgb(double n) => (n > 0.04045 ? Math.Pow((n + 0.055) / 1.055, 2.4) : n / 12.92) * 100;

    private static double ToRgb(double n)
    {
        double result = n * 255;
        if (result < 0)
        {
            return 0;
        }

        return result > 255 ? 255 : result;
    }
}
