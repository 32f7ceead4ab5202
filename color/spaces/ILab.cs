namespace Huewright.ColorSpaces;

/// <summary>A CIE L*a*b* colour relative to the D65 reference white.</summary>
public interface ILab : IColorSpace
{
    /// <summary>Lightness L*, from 0 (100 for the reference white).</summary>
    double L { get; set; }

    /// <summary>The green–red axis a*, signed and unbounded.</summary>
    double A { get; set; }

    /// <summary>The blue–yellow axis b*, signed and unbounded.</summary>
    double B { get; set; }
}
