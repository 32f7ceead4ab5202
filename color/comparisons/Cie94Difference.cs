namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// A CIE94 difference taken apart: the weighted lightness, chroma and hue terms, whose squares add up to the
/// square of <see cref="Total"/>. Each term is signed as the second colour against the first (the reference).
/// </summary>
/// <param name="Lightness">ΔL / (kL·SL): positive when the second colour is lighter.</param>
/// <param name="Chroma">ΔC / (kC·SC): positive when the second colour is more chromatic (more vivid).</param>
/// <param name="Hue">ΔH / (kH·SH): positive when the second colour's hue angle lies counter-clockwise of the
/// first's (from red towards yellow, green, blue and back to red), negative when clockwise.</param>
/// <param name="Total">ΔE*94, equal to <see cref="Cie94Comparison.Compare"/> for the same pair.</param>
public readonly record struct Cie94Difference(double Lightness, double Chroma, double Hue, double Total);
