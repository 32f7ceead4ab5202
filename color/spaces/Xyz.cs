using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A CIE XYZ colour (sRGB primaries, D65 white) on the scale where the reference white has Y = 100.</summary>
public class Xyz : ColorSpace, IXyz
{
    /// <inheritdoc />
    public double X { get; set; }

    /// <inheritdoc />
    public double Y { get; set; }

    /// <inheritdoc />
    public double Z { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => XyzConverter.ToColorSpace(color, this);

    /// <summary>Converts this colour to RGB, clamping each component to 0 to 255.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => XyzConverter.ToColor(this);
}
