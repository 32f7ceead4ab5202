using Huewright.ColorSpaces.Css;

namespace Huewright.ColorSpaces.Mixing;

/// <summary>A CSS colour and its share of a mix, for <see cref="ColorInterpolation.Mix"/>.</summary>
/// <param name="Color">The colour.</param>
/// <param name="Weight">Its share: 0 or above, relative to the other colours' weights.</param>
public readonly record struct WeightedCssColor(CssColor Color, double Weight);
