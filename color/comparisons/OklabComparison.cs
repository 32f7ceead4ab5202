namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// ΔEOK: the Euclidean distance between two colours in Oklab, the difference CSS Color 4 uses for gamut mapping. On
/// a scale where the lightness of white is 1, so about 0.02 is just noticeable (a hundredth of CIE76's scale). Symmetric.
/// </summary>
public class OklabComparison : IColorSpaceComparison
{
    /// <summary>Measures ΔEOK; both colours are first converted to sRGB (as their <see cref="IColorSpace.ToRgb"/> gives it), then to Oklab.</summary>
    /// <param name="colorA">The first colour.</param>
    /// <param name="colorB">The second colour.</param>
    /// <returns>ΔEOK, 0 for equal colours.</returns>
    public double Compare(IColorSpace colorA, IColorSpace colorB)
    {
        ArgumentNullException.ThrowIfNull(colorA);
        ArgumentNullException.ThrowIfNull(colorB);
        return OklabOf(colorA).DistanceTo(OklabOf(colorB));
    }

    private static OklabColor OklabOf(IColorSpace color)
    {
        IRgb rgb = color.ToRgb();
        return OklabColor.FromRgb(new RgbColor(rgb.R, rgb.G, rgb.B));
    }
}
