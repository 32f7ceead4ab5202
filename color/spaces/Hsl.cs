using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and lightness.</summary>
public class Hsl : ColorSpace, IHsl
{
    /// <inheritdoc />
    public double H { get; set; }

    /// <inheritdoc />
    public double S { get; set; }

    /// <inheritdoc />
    public double L { get; set; }

    /// <summary>
    /// Converts from RGB. The given colour's components are first rounded in place to whole numbers (halves to even),
    /// so the caller's object keeps the rounded values.
    /// </summary>
    /// <param name="color">The RGB colour to convert from; it is changed.</param>
    public override void Initialize(IRgb color) => HslConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => HslConverter.ToColor(this);
}
