using System.Collections.Concurrent;
using Huewright.ColorSpaces.Spectral;

namespace Huewright.ColorSpaces.Mixing;

/// <summary>
/// Mixes colours as paint mixes: each colour becomes an opaque pigment with the smoothest reflectance of its sRGB
/// colour (<see cref="Reflectance.FromRgb"/>), and the mix follows single-constant Kubelka–Munk theory, so blue and
/// yellow give green where an average of their sRGB values gives grey.
/// </summary>
/// <remarks>
/// <para>
/// Per band, K/S = (1 − ρ)² / 2ρ of each colour's reflectance ρ; the mix's K/S is Σ cᵢ · K/Sᵢ over the colours' effective
/// concentrations cᵢ; its reflectance is 1 + K/S − √((K/S)² + 2 K/S), and its colour that reflectance's under D65.
/// </para>
/// <para>
/// The concentration model: equal parts are not equal concentrations. A colour's effective concentration is its
/// weight times its tinting strength s = 1 / (1 + A), where A is its K/S averaged over the bands with the luminance
/// weights (ȳ under D65), and the concentrations are normalised to sum to 1. The weight is the caller's; the strength
/// is the colour's own. A pale colour (A near 0) has strength near 1; a dark one, whose K/S is large in every band, is
/// thinned in proportion, so that at weight 1 any colour adds at most about one unit of luminance-weighted K/S to the
/// mix. Without it the darkest colour of a mix drowns the others: #002185 and #FCD200 in equal parts give #00405B, a
/// blue; with it they give #559144, a green. Red and yellow give an orange, blue and red a dark violet, and black and
/// white in equal parts a mid-grey (L* 59).
/// </para>
/// <para>
/// A mixer keeps the pigment of every colour it has mixed (at most 65,536 colours, then it starts afresh), so mixing
/// known colours costs no reconstruction and allocates nothing. A mixer may be shared between threads.
/// </para>
/// </remarks>
public sealed class PigmentMixer : IColorMixer
{
    /// <summary>The luminance-weighted K/S at which a colour's tinting strength is one half: 1.</summary>
    public const double HalfStrengthAbsorption = 1;

    private const int MaxPigments = 65_536;

    private readonly ConcurrentDictionary<RgbColor, Pigment> _pigments = new();

    private readonly bool _equalStrengths;

    /// <summary>Creates a mixer with an empty pigment cache.</summary>
    public PigmentMixer()
    {
    }

    // Plain single-constant Kubelka–Munk, every colour at strength 1: what the concentration model is measured against.
    internal PigmentMixer(bool equalStrengths) => _equalStrengths = equalStrengths;

    /// <summary>
    /// Mixes the colours as paint. The weights are normalised and colours of weight 0 ignored; the order does not
    /// matter (the same doubles in any order). Components are clamped to 0 to 255; a colour mixed only with itself comes
    /// back as it is.
    /// </summary>
    /// <param name="colors">The colours with their weights; at least one weight must be above 0.</param>
    /// <returns>The mixed colour.</returns>
    /// <exception cref="ArgumentException">No colour has a weight above 0.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A weight is negative, infinite or not a number, or a component is not a number.</exception>
    public RgbColor Mix(ReadOnlySpan<WeightedColor> colors)
    {
        using var entries = MixEntries.Of(colors, stackalloc int[MixEntries.StackLength]);
        if (entries.AllSame)
        {
            RgbColor only = entries[0].Color;
            if (double.IsNaN(only.R) || double.IsNaN(only.G) || double.IsNaN(only.B))
            {
                throw new ArgumentOutOfRangeException(nameof(colors), only, "A colour with a component that is not a number cannot be mixed.");
            }

            return new RgbColor(Clamp(only.R), Clamp(only.G), Clamp(only.B));
        }

        double strengthTotal = 0.0;
        for (int i = 0; i < entries.Count; i++)
        {
            strengthTotal += entries[i].Weight * StrengthOf(PigmentOf(entries[i].Color));
        }

        Span<double> absorption = stackalloc double[Reflectance.BandCount];
        absorption.Clear();
        for (int i = 0; i < entries.Count; i++)
        {
            Pigment pigment = PigmentOf(entries[i].Color);
            double concentration = entries[i].Weight * StrengthOf(pigment) / strengthTotal;
            ReadOnlySpan<double> own = pigment.Absorption;
            for (int band = 0; band < absorption.Length; band++)
            {
                absorption[band] += concentration * own[band];
            }
        }

        for (int band = 0; band < absorption.Length; band++)
        {
            absorption[band] = KubelkaMunk.Reflectance(absorption[band]);
        }

        (double x, double y, double z) = ObserverTables.Tristimulus(absorption);
        return new XyzColor(x * 100, y * 100, z * 100).ToRgb();
    }

    /// <summary>
    /// A colour's tinting strength, 1 / (1 + A) with A its luminance-weighted K/S: near 1 for white and pale colours,
    /// about 0.41 for mid-grey #808080, 0.74 for #FCD200, 0.026 for #002185 and 2e-5 for black.
    /// </summary>
    /// <param name="color">The colour (components clamped to 0 to 255).</param>
    /// <returns>The strength, above 0 and at most 1.</returns>
    /// <exception cref="ArgumentOutOfRangeException">A component is not a number.</exception>
    public static double TintingStrength(RgbColor color) => Pigment.Of(color).Strength;

    private Pigment PigmentOf(RgbColor color)
    {
        if (_pigments.TryGetValue(color, out Pigment? pigment))
        {
            return pigment;
        }

        if (_pigments.Count >= MaxPigments)
        {
            _pigments.Clear();
        }

        return _pigments.GetOrAdd(color, Pigment.Of(color));
    }

    private double StrengthOf(Pigment pigment) => _equalStrengths ? 1 : pigment.Strength;

    private static double Clamp(double component) => component > 0 ? (component < 255 ? component : 255) : 0;
}
