using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>CIE Yxy: luminance with the chromaticity coordinates x and y.</summary>
public class Yxy : ColorSpace, IYxy
{
    /// <inheritdoc />
    public double Y1 { get; set; }

    /// <inheritdoc />
    public double X { get; set; }

    /// <inheritdoc />
    public double Y2 { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => YxyConverter.ToColorSpace(color, this);

    /// <summary>Converts this colour to RGB through XYZ. A chromaticity y of 0 is taken as black's (x = y = 0), keeping only the luminance.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => YxyConverter.ToColor(this);
}
