namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// CIEDE2000 (CIE 142-2001), with the parametric weights kL = kC = kH = 1. Symmetric.
/// Follows Sharma, Wu and Dalal (2005) and reproduces their test data.
/// </summary>
public class CieDe2000Comparison : IColorSpaceComparison
{
    private const double Pow25To7 = 6103515625;

    /// <summary>Measures the CIEDE2000 difference; both colours are first converted to L*a*b*.</summary>
    /// <param name="c1">The first colour.</param>
    /// <param name="c2">The second colour.</param>
    /// <returns>ΔE00, 0 for equal colours.</returns>
    public double Compare(IColorSpace c1, IColorSpace c2)
    {
        Lab lab1 = LabOperand.From(c1);
        Lab lab2 = LabOperand.From(c2);
        (double lightness, double chroma, double hue, double rotation) = WeightedTerms(lab1.L, lab1.A, lab1.B, lab2.L, lab2.A, lab2.B);
        return Math.Sqrt(chroma * chroma + lightness * lightness + hue * hue + rotation);
    }

    /// <summary>
    /// Measures the CIEDE2000 difference and returns its weighted lightness, chroma and hue terms and its rotation
    /// term with the total, which is exactly what <see cref="Compare"/> returns for the same operands.
    /// </summary>
    /// <param name="c1">The first colour.</param>
    /// <param name="c2">The second colour.</param>
    /// <returns>The terms, signed as <paramref name="c2"/> against <paramref name="c1"/>, and ΔE00.</returns>
    public CieDe2000Difference Explain(IColorSpace c1, IColorSpace c2)
    {
        Lab lab1 = LabOperand.From(c1);
        Lab lab2 = LabOperand.From(c2);
        (double lightness, double chroma, double hue, double rotation) = WeightedTerms(lab1.L, lab1.A, lab1.B, lab2.L, lab2.A, lab2.B);
        return new CieDe2000Difference(lightness, chroma, hue, rotation, Math.Sqrt(chroma * chroma + lightness * lightness + hue * hue + rotation));
    }

    // ΔL′ / SL, ΔC′ / SC, ΔH′ / SH (second minus first) and the rotation term RT · (ΔC′ / SC) · (ΔH′ / SH).
    internal static double Total(double l1, double a1, double b1, double l2, double a2, double b2)
    {
        (double lightness, double chroma, double hue, double rotation) = WeightedTerms(l1, a1, b1, l2, a2, b2);
        return Math.Sqrt(chroma * chroma + lightness * lightness + hue * hue + rotation);
    }

    private static (double Lightness, double Chroma, double Hue, double Rotation) WeightedTerms(double l1, double a1, double b1, double l2, double a2, double b2)
    {
        double chroma1 = Math.Sqrt(a1 * a1 + b1 * b1);
        double chroma2 = Math.Sqrt(a2 * a2 + b2 * b2);
        double meanChroma = (chroma1 + chroma2) * 0.5;

        double meanChroma7 = Pow7(meanChroma);
        double g = 0.5 * (1 - Math.Sqrt(meanChroma7 / (meanChroma7 + Pow25To7)));

        double a1Prime = a1 * (1 + g);
        double a2Prime = a2 * (1 + g);
        double c1Prime = Math.Sqrt(b1 * b1 + a1Prime * a1Prime);
        double c2Prime = Math.Sqrt(b2 * b2 + a2Prime * a2Prime);

        double h1Prime = HueAngle(b1, a1Prime);
        double h2Prime = HueAngle(b2, a2Prime);

        // A neutral colour has no hue: its hue difference and the mean hue's weight vanish.
        double chromaProduct = c1Prime * c2Prime;
        double hueSpread = Math.Abs(h1Prime - h2Prime);

        double deltaHuePrime;
        if (chromaProduct == 0)
        {
            deltaHuePrime = 0;
        }
        else if (hueSpread <= 180)
        {
            deltaHuePrime = h2Prime - h1Prime;
        }
        else if (h2Prime > h1Prime)
        {
            deltaHuePrime = h2Prime - h1Prime - 360;
        }
        else
        {
            deltaHuePrime = h2Prime - h1Prime + 360;
        }

        double deltaLPrime = l2 - l1;
        double deltaCPrime = c2Prime - c1Prime;
        double deltaHPrime = 2 * Math.Sqrt(chromaProduct) * Math.Sin(deltaHuePrime * Math.PI / 360);

        double meanLPrime = (l1 + l2) * 0.5;
        double meanCPrime = (c1Prime + c2Prime) * 0.5;

        double meanHuePrime;
        if (chromaProduct == 0)
        {
            meanHuePrime = 0;
        }
        else if (hueSpread <= 180)
        {
            meanHuePrime = (h1Prime + h2Prime) * 0.5;
        }
        else if (h1Prime + h2Prime < 360)
        {
            meanHuePrime = (h1Prime + h2Prime + 360) * 0.5;
        }
        else
        {
            meanHuePrime = (h1Prime + h2Prime - 360) * 0.5;
        }

        double t = 1
            - 0.17 * Math.Cos(DegToRad(meanHuePrime - 30))
            + 0.24 * Math.Cos(DegToRad(2 * meanHuePrime))
            + 0.32 * Math.Cos(DegToRad(3 * meanHuePrime + 6))
            - 0.20 * Math.Cos(DegToRad(4 * meanHuePrime - 63));

        double hueOffset = (meanHuePrime - 275) / 25;
        double deltaTheta = 30 * Math.Exp(-(hueOffset * hueOffset));

        double meanCPrime7 = Pow7(meanCPrime);
        double rc = 2 * Math.Sqrt(meanCPrime7 / (meanCPrime7 + Pow25To7));

        double lightnessOffset2 = (meanLPrime - 50) * (meanLPrime - 50);
        double sl = 1 + 0.015 * lightnessOffset2 / Math.Sqrt(20 + lightnessOffset2);
        double sc = 1 + 0.045 * meanCPrime;
        double sh = 1 + meanCPrime * (t * 0.015);

        double x = deltaCPrime / sc;
        double y = deltaLPrime / sl;
        double z = deltaHPrime / sh;

        // Adding the negated product is the same operation as subtracting it, so the total keeps every bit.
        return (y, x, z, -(x * (rc * Math.Sin(DegToRad(2 * deltaTheta))) * z));
    }

    private static double DegToRad(double degrees) => degrees * Math.PI / 180;

    private static double HueAngle(double b, double a) => HueCircle.Wrap(Math.Atan2(b, a) * 180 / Math.PI + 360);

    private static double Pow7(double value)
    {
        double cube = value * (value * value);
        return cube * (value * cube);
    }
}
