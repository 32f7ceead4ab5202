using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A CIE 1976 L*u*v* colour relative to the D65 reference white.</summary>
public class Luv : ColorSpace, ILuv
{
    /// <inheritdoc />
    public double L { get; set; }

    /// <inheritdoc />
    public double U { get; set; }

    /// <inheritdoc />
    public double V { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => LuvConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB through XYZ, clamping each component to 0 to 255. A lightness of 0 gives black.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => LuvConverter.ToColor(this);
}
