namespace Huewright.ColorSpaces.Mixing;

/// <summary>
/// A way of mixing colours: paint, light, an average. Weights are normalised (only their ratios count), colours of
/// weight 0 are ignored, and the order of the colours does not change the result.
/// </summary>
public interface IColorMixer
{
    /// <summary>Mixes the colours in proportion to their weights.</summary>
    /// <param name="colors">The colours with their weights; at least one weight must be above 0.</param>
    /// <returns>The mixed colour.</returns>
    /// <exception cref="ArgumentException">No colour has a weight above 0.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A weight is negative, infinite or not a number.</exception>
    RgbColor Mix(ReadOnlySpan<WeightedColor> colors);
}
