namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and brightness: HSV under another name.</summary>
public interface IHsb : IColorSpace
{
    /// <summary>Hue in degrees, 0 up to but excluding 360 when made from RGB.</summary>
    double H { get; set; }

    /// <summary>Saturation, 0 to 1.</summary>
    double S { get; set; }

    /// <summary>Brightness (the value of HSV), 0 to 1.</summary>
    double B { get; set; }
}
