namespace Huewright.ColorSpaces.Simulation;

/// <summary>A kind of colour-vision deficiency that <see cref="ColorVisionSimulator"/> can simulate.</summary>
public enum ColorVisionDeficiency
{
    /// <summary>Missing or shifted long-wavelength (red) cones; below full severity, protanomaly.</summary>
    Protanopia = 0,

    /// <summary>Missing or shifted medium-wavelength (green) cones; below full severity, deuteranomaly. The most common kind.</summary>
    Deuteranopia = 1,

    /// <summary>Missing or shifted short-wavelength (blue) cones; below full severity, tritanomaly.</summary>
    Tritanopia = 2,

    /// <summary>No cone vision: only luminance is seen.</summary>
    Achromatopsia = 3,
}
