namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// CIE94 (CIE 116-1995). The weights come from the first colour's chroma, so the result depends on the order of the operands.
/// </summary>
public class Cie94Comparison : IColorSpaceComparison
{
    /// <summary>Creates the graphic-arts form of the formula.</summary>
    public Cie94Comparison()
        : this(Application.GraphicArts)
    {
    }

    /// <summary>Creates the formula with the constants of <paramref name="application"/>.</summary>
    /// <param name="application">The field of application whose constants to use.</param>
    public Cie94Comparison(Application application)
    {
        Constants = new ApplicationConstants(application);
    }

    /// <summary>The field of application, which fixes the formula's constants.</summary>
    public enum Application
    {
        /// <summary>kL = 1, K1 = 0.045, K2 = 0.015.</summary>
        GraphicArts = 0,

        /// <summary>kL = 2, K1 = 0.048, K2 = 0.014.</summary>
        Textiles = 1,
    }

    internal ApplicationConstants Constants { get; }

    /// <summary>Measures the CIE94 difference of <paramref name="b"/> from the reference colour <paramref name="a"/>; both are first converted to L*a*b*.</summary>
    /// <param name="a">The reference colour; the chroma and hue weights come from it.</param>
    /// <param name="b">The colour compared against <paramref name="a"/>.</param>
    /// <returns>ΔE*94, 0 for equal colours.</returns>
    public double Compare(IColorSpace a, IColorSpace b)
    {
        (double l, double c, double h) = WeightedTerms(LabOperand.From(a), LabOperand.From(b));
        return Math.Sqrt(l * l + c * c + h * h);
    }

    /// <summary>
    /// Measures the CIE94 difference of <paramref name="b"/> from the reference colour <paramref name="a"/> and
    /// returns its weighted lightness, chroma and hue terms with the total, which is exactly what
    /// <see cref="Compare"/> returns for the same operands.
    /// </summary>
    /// <param name="a">The reference colour; the chroma and hue weights come from it.</param>
    /// <param name="b">The colour compared against <paramref name="a"/>.</param>
    /// <returns>The terms, signed as <paramref name="b"/> against <paramref name="a"/>, and ΔE*94.</returns>
    public Cie94Difference Explain(IColorSpace a, IColorSpace b)
    {
        Lab labA = LabOperand.From(a);
        Lab labB = LabOperand.From(b);
        (double l, double c, double h) = WeightedTerms(labA, labB);

        // The formula only squares its terms; negating and signing them is exact and leaves the total as it is.
        bool counterClockwise = labA.A * labB.B - labA.B * labB.A >= 0;
        return new Cie94Difference(-l, -c, counterClockwise ? h : -h, Math.Sqrt(l * l + c * c + h * h));
    }

    // ΔL / (kL·SL), ΔC / (kC·SC) and ΔH / (kH·SH) with the reference's components first, ΔH not negative.
    internal static double Total(double l1, double a1, double b1, double l2, double a2, double b2, double kl, double k1, double k2)
    {
        double deltaL = l1 - l2;
        var difference = new ChromaHueDifference(a1, b1, a2, b2);
        double l = deltaL / kl;
        double c = difference.DeltaC / (1 + k1 * difference.C1);
        double h = difference.DeltaH / (1 + k2 * difference.C1);
        return Math.Sqrt(l * l + c * c + h * h);
    }

    private (double L, double C, double H) WeightedTerms(Lab reference, Lab sample)
    {
        double deltaL = reference.L - sample.L;
        var difference = new ChromaHueDifference(reference, sample);

        double sc = 1 + Constants.K1 * difference.C1;
        double sh = 1 + Constants.K2 * difference.C1;

        return (deltaL / Constants.Kl, difference.DeltaC / sc, difference.DeltaH / sh);
    }

    internal sealed class ApplicationConstants
    {
        internal ApplicationConstants(Application application)
        {
            switch (application)
            {
                case Application.GraphicArts:
                    Kl = 1.0;
                    K1 = 0.045;
                    K2 = 0.015;
                    break;
                case Application.Textiles:
                    Kl = 2.0;
                    K1 = 0.048;
                    K2 = 0.014;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(application), application, null);
            }
        }

        internal double Kl { get; }

        internal double K1 { get; }

        internal double K2 { get; }
    }
}
