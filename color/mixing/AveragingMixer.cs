namespace Huewright.ColorSpaces.Mixing;

/// <summary>
/// Mixes colours by the weighted average of their sRGB components, as the Huewright water levels mix: quick and
/// predictable, and the way gamma-encoded screen colours blend, but not the way paint or light mixes (blue and yellow
/// give grey). Stateless; may be shared.
/// </summary>
public sealed class AveragingMixer : IColorMixer
{
    /// <summary>The weighted mean of each sRGB component. Weights are normalised, colours of weight 0 ignored, and the order does not matter.</summary>
    /// <param name="colors">The colours with their weights; at least one weight must be above 0.</param>
    /// <returns>The mean colour; components are not clamped or rounded.</returns>
    /// <exception cref="ArgumentException">No colour has a weight above 0.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A weight is negative, infinite or not a number.</exception>
    public RgbColor Mix(ReadOnlySpan<WeightedColor> colors)
    {
        using var entries = MixEntries.Of(colors, stackalloc int[MixEntries.StackLength]);
        double r = 0, g = 0, b = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            (RgbColor color, double weight) = entries[i];
            r += color.R * weight;
            g += color.G * weight;
            b += color.B * weight;
        }

        double total = entries.TotalWeight;
        return new RgbColor(r / total, g / total, b / total);
    }
}
