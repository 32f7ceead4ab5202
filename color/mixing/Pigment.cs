using Huewright.ColorSpaces.Spectral;

namespace Huewright.ColorSpaces.Mixing;

/// <summary>What the pigment mixer keeps of a colour: K/S in each band of its smoothest reflectance, and its tinting strength.</summary>
internal sealed class Pigment
{
    private Pigment(double[] absorption, double strength)
    {
        Absorption = absorption;
        Strength = strength;
    }

    /// <summary>K/S per band.</summary>
    public double[] Absorption { get; }

    /// <summary>How strongly the colour tints a mix: 1 / (1 + its luminance-weighted mean K/S).</summary>
    public double Strength { get; }

    public static Pigment Of(RgbColor color)
    {
        ReadOnlySpan<double> bands = Reflectance.FromRgb(color).Bands;
        double[] absorption = new double[ObserverTables.BandCount];
        double luminanceWeighted = 0.0;
        ReadOnlySpan<double> luminance = ObserverTables.Y;
        for (int band = 0; band < absorption.Length; band++)
        {
            absorption[band] = KubelkaMunk.Absorption(bands[band]);
            luminanceWeighted += luminance[band] * absorption[band];
        }

        return new Pigment(absorption, PigmentMixer.HalfStrengthAbsorption / (PigmentMixer.HalfStrengthAbsorption + luminanceWeighted));
    }
}
