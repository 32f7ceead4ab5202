using Huewright.ColorSpaces.Conversions.Wide;

namespace Huewright.ColorSpaces.Gamut;

// Gamut mapping by the CSS Color 4 method: keep Oklch lightness and hue, search the chroma by bisection for the most
// chromatic colour whose clipped form lies within a just-noticeable difference (ΔEOK 0.02) of it, and clip that.
//
// Clipping commutes with the RGB spaces' curves (they are monotonic with f(0) = 0 and f(1) = 1), so the whole search
// runs in linear light and the curve is applied once, to the answer.
internal static class GamutMapper
{
    internal const double JustNoticeable = 0.02;
    private const double Epsilon = 0.0001;
    private const double MaximumChroma = 10;

    /// <summary>Maps an Oklch colour (hue in degrees) into the gamut, giving linear-light components 0 to 1.</summary>
    public static (double R, double G, double B) MapLinear(double l, double c, double h, GamutMatrices gamut)
    {
        if (double.IsNaN(l) || double.IsNaN(c) || double.IsInfinity(h))
        {
            return (double.NaN, double.NaN, double.NaN);
        }

        if (l >= 1)
        {
            return (1, 1, 1);
        }

        if (l <= 0)
        {
            return (0, 0, 0);
        }

        // Beyond any gamut already: an endless chroma would keep the bisection from ever closing.
        c = Math.Min(c, MaximumChroma);
        (double sin, double cos) = double.IsNaN(h) ? (0, 1) : Math.SinCos(h * (Math.PI / 180));
        Matrix3 lms = gamut.LmsToLinear;
        (double R, double G, double B) current = Linear(l, c * cos, c * sin, lms);
        if (InGamut(current))
        {
            return Clamp(current);
        }

        (double R, double G, double B) clipped = Clamp(current);
        double distance = Distance(clipped, l, c * cos, c * sin, gamut);
        if (distance < JustNoticeable)
        {
            return clipped;
        }

        double min = 0, max = c;
        bool minInGamut = true;
        while (max - min > Epsilon)
        {
            double chroma = (min + max) / 2;
            double a = chroma * cos;
            double b = chroma * sin;
            current = Linear(l, a, b, lms);
            if (minInGamut && InGamut(current))
            {
                min = chroma;
                continue;
            }

            clipped = Clamp(current);
            distance = Distance(clipped, l, a, b, gamut);
            if (distance < JustNoticeable)
            {
                if (JustNoticeable - distance < Epsilon)
                {
                    return clipped;
                }

                minInGamut = false;
                min = chroma;
            }
            else
            {
                max = chroma;
            }
        }

        return clipped;
    }

    public static bool InGamut((double R, double G, double B) v) =>
        v.R >= 0 && v.R <= 1 && v.G >= 0 && v.G <= 1 && v.B >= 0 && v.B <= 1;

    private static (double R, double G, double B) Linear(double l, double a, double b, Matrix3 lmsToLinear)
    {
        (double lms, double mms, double sms) = Oklab.ToLms(l, a, b);
        return lmsToLinear.Apply(lms, mms, sms);
    }

    private static (double R, double G, double B) Clamp((double R, double G, double B) v) =>
        (Math.Clamp(v.R, 0, 1), Math.Clamp(v.G, 0, 1), Math.Clamp(v.B, 0, 1));

    // ΔEOK between a linear-light colour and an Oklab one.
    private static double Distance((double R, double G, double B) linear, double l, double a, double b, GamutMatrices gamut)
    {
        (double lms, double mms, double sms) = gamut.LinearToLms.Apply(linear.R, linear.G, linear.B);
        (double cl, double ca, double cb) = Oklab.FromLms(lms, mms, sms);
        double dl = cl - l;
        double da = ca - a;
        double db = cb - b;
        return Math.Sqrt(dl * dl + da * da + db * db);
    }
}
