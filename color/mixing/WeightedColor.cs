namespace Huewright.ColorSpaces.Mixing;

/// <summary>A colour and its share of a mix, for <see cref="IColorMixer"/>.</summary>
/// <param name="Color">The colour.</param>
/// <param name="Weight">Its share: 0 or above, relative to the other colours' weights.</param>
public readonly record struct WeightedColor(RgbColor Color, double Weight);
