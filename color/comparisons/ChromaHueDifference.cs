namespace Huewright.ColorSpaces.Comparisons;

/// <summary>The chroma of the reference colour and the chroma and hue differences that CIE94 and CMC share.</summary>
internal readonly struct ChromaHueDifference
{
    public ChromaHueDifference(Lab reference, Lab sample)
        : this(reference.A, reference.B, sample.A, sample.B)
    {
    }

    public ChromaHueDifference(double referenceA, double referenceB, double sampleA, double sampleB)
    {
        C1 = Math.Sqrt(referenceA * referenceA + referenceB * referenceB);
        double c2 = Math.Sqrt(sampleA * sampleA + sampleB * sampleB);
        DeltaC = C1 - c2;

        double deltaA = referenceA - sampleA;
        double deltaB = referenceB - sampleB;
        double deltaH2 = (deltaA * deltaA + deltaB * deltaB) - DeltaC * DeltaC;

        // Rounding can leave a tiny negative value for colours of one hue.
        DeltaH = deltaH2 < 0 ? 0 : Math.Sqrt(deltaH2);
    }

    public double C1 { get; }

    public double DeltaC { get; }

    public double DeltaH { get; }
}
