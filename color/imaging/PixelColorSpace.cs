namespace Huewright.ColorSpaces.Imaging;

/// <summary>The colour space of the numbers that <see cref="Pixels"/> converts pixels to and from, three per pixel.</summary>
public enum PixelColorSpace
{
    /// <summary>CIE L*a*b* (D65): L, a, b, as <see cref="LabColor"/>.</summary>
    Lab = 0,

    /// <summary>LCh: L, C, H in degrees, as <see cref="LchColor"/>.</summary>
    Lch = 1,

    /// <summary>CIE XYZ with the white at Y = 100: X, Y, Z, as <see cref="XyzColor"/>.</summary>
    Xyz = 2,

    /// <summary>Linear-light sRGB, 0 to 1: R, G, B, as <see cref="LinearRgbColor"/>.</summary>
    LinearRgb = 3,

    /// <summary>HSL: H in degrees, S and L 0 to 1, as <see cref="HslColor"/>.</summary>
    Hsl = 4,

    /// <summary>HSV: H in degrees, S and V 0 to 1, as <see cref="HsvColor"/>.</summary>
    Hsv = 5,
}
