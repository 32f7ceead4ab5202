namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and lightness.</summary>
public interface IHsl : IColorSpace
{
    /// <summary>Hue in degrees, 0 up to but excluding 360 when made from RGB.</summary>
    double H { get; set; }

    /// <summary>Saturation, 0 to 1.</summary>
    double S { get; set; }

    /// <summary>Lightness, 0 to 1.</summary>
    double L { get; set; }
}
