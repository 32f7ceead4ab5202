namespace Huewright.ColorSpaces.Comparisons;

/// <summary>The chroma of the reference colour and the chroma and hue differences that CIE94 and CMC share.</summary>
internal readonly struct ChromaHueDifference
{
    public ChromaHueDifference(Lab reference, Lab sample)
    {
        C1 = Math.Sqrt(reference.A * reference.A + reference.B * reference.B);
        double c2 = Math.Sqrt(sample.A * sample.A + sample.B * sample.B);
        DeltaC = C1 - c2;

        double deltaA = reference.A - sample.A;
        double deltaB = reference.B - sample.B;
        double deltaH2 = (deltaA * deltaA + deltaB * deltaB) - DeltaC * DeltaC;

        // Rounding can leave a tiny negative value for colours of one hue.
        DeltaH = deltaH2 < 0 ? 0 : Math.Sqrt(deltaH2);
    }

    public double C1 { get; }

    public double DeltaC { get; }

    public double DeltaH { get; }
}
