namespace Huewright.ColorSpaces.Comparisons;

/// <summary>CIE76 (CIE 1976): the Euclidean distance between two colours in L*a*b*. Symmetric.</summary>
public class Cie1976Comparison : IColorSpaceComparison
{
    /// <summary>Measures the CIE76 difference; both colours are first converted to L*a*b*.</summary>
    /// <param name="colorA">The first colour.</param>
    /// <param name="colorB">The second colour.</param>
    /// <returns>ΔE*ab, 0 for equal colours.</returns>
    public double Compare(IColorSpace colorA, IColorSpace colorB)
    {
        Lab a = LabOperand.From(colorA);
        Lab b = LabOperand.From(colorB);

        return Math.Sqrt(Distance(a.L, b.L) + Distance(a.A, b.A) + Distance(a.B, b.B));
    }

    private static double Distance(double a, double b)
    {
        double difference = a - b;
        return difference * difference;
    }
}
