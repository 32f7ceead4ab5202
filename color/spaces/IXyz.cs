namespace Huewright.ColorSpaces;

/// <summary>A CIE XYZ colour on the scale where the reference white has Y = 100.</summary>
public interface IXyz : IColorSpace
{
    /// <summary>Tristimulus value X.</summary>
    double X { get; set; }

    /// <summary>Tristimulus value Y, the luminance.</summary>
    double Y { get; set; }

    /// <summary>Tristimulus value Z.</summary>
    double Z { get; set; }
}
