using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>CIE LCh(ab): the polar form of L*a*b*.</summary>
public class Lch : ColorSpace, ILch
{
    /// <inheritdoc />
    public double L { get; set; }

    /// <inheritdoc />
    public double C { get; set; }

    /// <inheritdoc />
    public double H { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => LchConverter.ToColorSpace(color, this);

    /// <summary>Converts this colour to RGB through L*a*b*; any hue angle works, by periodicity.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => LchConverter.ToColor(this);
}
