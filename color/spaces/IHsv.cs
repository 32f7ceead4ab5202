namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and value.</summary>
public interface IHsv : IColorSpace
{
    /// <summary>Hue in degrees, 0 up to but excluding 360 when made from RGB.</summary>
    double H { get; set; }

    /// <summary>Saturation, 0 to 1.</summary>
    double S { get; set; }

    /// <summary>Value, 0 to 1.</summary>
    double V { get; set; }
}
