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
        var labA = LabOperand.From(a);
        var labB = LabOperand.From(b);

        var deltaL = labA.L - labB.L;
        var difference = new ChromaHueDifference(labA, labB);

        var sc = 1 + Constants.K1 * difference.C1;
        var sh = 1 + Constants.K2 * difference.C1;

        var l = deltaL / Constants.Kl;
        var c = difference.DeltaC / sc;
        var h = difference.DeltaH / sh;
        return Math.Sqrt(l * l + c * c + h * h);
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
