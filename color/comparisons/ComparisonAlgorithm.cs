namespace Huewright.ColorSpaces;

/// <summary>A colour-difference formula as a plain function, for callers who prefer one to an <see cref="Comparisons.IColorSpaceComparison"/>.</summary>
/// <param name="a">The first (reference) colour.</param>
/// <param name="b">The colour compared against <paramref name="a"/>.</param>
/// <returns>The colour difference.</returns>
public delegate double ComparisonAlgorithm(IColorSpace a, IColorSpace b);
