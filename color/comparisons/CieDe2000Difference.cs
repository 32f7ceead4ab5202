namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// A CIEDE2000 difference taken apart. The square of <see cref="Total"/> is the sum of the squares of the three
/// weighted terms plus <see cref="Rotation"/>. Each term is signed as the second colour against the first.
/// </summary>
/// <param name="Lightness">ΔL′ / (kL·SL): positive when the second colour is lighter.</param>
/// <param name="Chroma">ΔC′ / (kC·SC): positive when the second colour is more chromatic.</param>
/// <param name="Hue">ΔH′ / (kH·SH): positive when the second colour's hue angle lies counter-clockwise of the first's.</param>
/// <param name="Rotation">RT · Chroma · Hue, the interaction of chroma and hue in the blue region; it is added to
/// the sum of squares as it stands, so it is in squared units and may be negative.</param>
/// <param name="Total">ΔE00, equal to <see cref="CieDe2000Comparison.Compare"/> for the same pair.</param>
public readonly record struct CieDe2000Difference(double Lightness, double Chroma, double Hue, double Rotation, double Total);
