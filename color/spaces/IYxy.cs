namespace Huewright.ColorSpaces;

/// <summary>CIE Yxy: luminance with the chromaticity coordinates x and y.</summary>
public interface IYxy : IColorSpace
{
    /// <summary>The luminance Y, on the XYZ scale (100 for the reference white).</summary>
    double Y1 { get; set; }

    /// <summary>The chromaticity coordinate x.</summary>
    double X { get; set; }

    /// <summary>The chromaticity coordinate y.</summary>
    double Y2 { get; set; }
}
