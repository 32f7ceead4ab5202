using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A CIE L*a*b* colour relative to the D65 reference white.</summary>
public class Lab : ColorSpace, ILab
{
    /// <inheritdoc />
    public double L { get; set; }

    /// <inheritdoc />
    public double A { get; set; }

    /// <inheritdoc />
    public double B { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => LabConverter.ToColorSpace(color, this);

    /// <summary>Converts this colour to RGB through XYZ, clamping each component to 0 to 255.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => LabConverter.ToColor(this);
}
