using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A Hunter Lab colour.</summary>
public class HunterLab : ColorSpace, IHunterLab
{
    /// <inheritdoc />
    public double L { get; set; }

    /// <inheritdoc />
    public double A { get; set; }

    /// <inheritdoc />
    public double B { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => HunterLabConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB through XYZ, clamping each component to 0 to 255.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => HunterLabConverter.ToColor(this);
}
