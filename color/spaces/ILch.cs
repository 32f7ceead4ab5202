namespace Huewright.ColorSpaces;

/// <summary>CIE LCh(ab): the polar form of L*a*b*.</summary>
public interface ILch : IColorSpace
{
    /// <summary>Lightness, as L* of L*a*b*.</summary>
    double L { get; set; }

    /// <summary>Chroma, the distance from the neutral axis; 0 or more.</summary>
    double C { get; set; }

    /// <summary>Hue angle in degrees, 0 up to but excluding 360.</summary>
    double H { get; set; }
}
