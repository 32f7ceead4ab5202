namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// CMC l:c (Clarke, McDonald and Rigg, 1984). The weights come from the first colour, so the result depends on the order of the operands.
/// </summary>
public class CmcComparison : IColorSpaceComparison
{
    /// <summary>The default lightness weight l, for acceptability (CMC 2:1).</summary>
    public const double DefaultLightness = 2.0;

    /// <summary>The default chroma weight c.</summary>
    public const double DefaultChroma = 1.0;

    private readonly double _lightness;
    private readonly double _chroma;

    /// <summary>Creates CMC 2:1.</summary>
    public CmcComparison()
        : this(DefaultLightness, DefaultChroma)
    {
    }

    /// <summary>Creates CMC l:c with the given weights, taken as they are (a weight of 0 gives an infinite or not-a-number result).</summary>
    /// <param name="lightness">The lightness weight l.</param>
    /// <param name="chroma">The chroma weight c.</param>
    public CmcComparison(double lightness, double chroma)
    {
        _lightness = lightness;
        _chroma = chroma;
    }

    /// <summary>Measures the CMC l:c difference of <paramref name="colorB"/> from the reference colour <paramref name="colorA"/>; both are first converted to L*a*b*.</summary>
    /// <param name="colorA">The reference colour; every weight comes from it.</param>
    /// <param name="colorB">The colour compared against <paramref name="colorA"/>.</param>
    /// <returns>ΔE CMC, 0 for equal colours.</returns>
    public double Compare(IColorSpace colorA, IColorSpace colorB)
    {
        Lab a = LabOperand.From(colorA);
        Lab b = LabOperand.From(colorB);

        double h = HueCircle.Wrap(Math.Atan2(a.B, a.A) * 180 / Math.PI + 360);

        var difference = new ChromaHueDifference(a, b);
        double c1 = difference.C1;

        double t = h >= 164 && h <= 345
            ? 0.56 + Math.Abs(0.2 * Math.Cos((h + 168) * Math.PI / 180))
            : 0.36 + Math.Abs(0.4 * Math.Cos((h + 35) * Math.PI / 180));

        double c1Squared = c1 * c1;
        double c1Fourth = c1Squared * c1Squared;
        double f = Math.Sqrt(c1Fourth / (c1Fourth + 1900));

        double sl = a.L < 16 ? 0.511 : 0.040975 * a.L / (1 + 0.01765 * a.L);
        double sc = 0.0638 * c1 / (1 + 0.0131 * c1) + 0.638;
        double sh = sc * (f * t + 1 - f);

        double deltaL = a.L - b.L;

        return Math.Sqrt(DistanceDivided(difference.DeltaH, sh) + (DistanceDivided(deltaL, _lightness * sl) + DistanceDivided(difference.DeltaC, _chroma * sc)));
    }

    private static double DistanceDivided(double a, double dividend)
    {
        double quotient = a / dividend;
        return quotient * quotient;
    }
}
