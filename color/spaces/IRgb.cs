namespace Huewright.ColorSpaces;

/// <summary>An sRGB colour with components on the scale 0 to 255.</summary>
public interface IRgb : IColorSpace
{
    /// <summary>Red, nominally 0 to 255; fractions are kept.</summary>
    double R { get; set; }

    /// <summary>Green, nominally 0 to 255; fractions are kept.</summary>
    double G { get; set; }

    /// <summary>Blue, nominally 0 to 255; fractions are kept.</summary>
    double B { get; set; }
}
