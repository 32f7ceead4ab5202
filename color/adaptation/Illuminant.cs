namespace Huewright.ColorSpaces.Adaptation;

/// <summary>White points (CIE 1931 2° observer) as XYZ with Y = 100, for chromatic adaptation.</summary>
public static class Illuminant
{
    /// <summary>D65 as the library's reference white: X = 95.047, Y = 100, Z = 108.883 (every L*a*b* of the library is relative to it).</summary>
    public static XyzColor D65 { get; } = XyzColor.D65White;

    /// <summary>D50 as tabulated by CIE 15 and ASTM E308: X = 96.422, Y = 100, Z = 82.521.</summary>
    public static XyzColor D50 { get; } = new(96.422, 100, 82.521);

    /// <summary>Illuminant C from its chromaticity x = 0.31006, y = 0.31616, the white of the Munsell renotation data.</summary>
    public static XyzColor C { get; } = FromChromaticity(0.31006, 0.31616);

    /// <summary>The white of a chromaticity.</summary>
    /// <param name="x">Chromaticity x.</param>
    /// <param name="y">Chromaticity y, above 0.</param>
    /// <param name="luminance">Y of the white.</param>
    /// <returns>The white as XYZ.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="y"/> is not above 0.</exception>
    public static XyzColor FromChromaticity(double x, double y, double luminance = 100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(y);
        return new(x * luminance / y, luminance, (1 - x - y) * luminance / y);
    }
}
