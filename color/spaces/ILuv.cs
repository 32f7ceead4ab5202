namespace Huewright.ColorSpaces;

/// <summary>A CIE 1976 L*u*v* colour relative to the D65 reference white.</summary>
public interface ILuv : IColorSpace
{
    /// <summary>Lightness L*, from 0 (100 for the reference white).</summary>
    double L { get; set; }

    /// <summary>The chromaticity coordinate u*.</summary>
    double U { get; set; }

    /// <summary>The chromaticity coordinate v*.</summary>
    double V { get; set; }
}
