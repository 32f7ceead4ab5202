using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and brightness: HSV under another name.</summary>
public class Hsb : ColorSpace, IHsb
{
    /// <inheritdoc />
    public double H { get; set; }

    /// <inheritdoc />
    public double S { get; set; }

    /// <inheritdoc />
    public double B { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => HsbConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    /// <exception cref="OverflowException">The hue's 60° sector is not a number or does not fit a 32-bit integer.</exception>
    public override IRgb ToRgb() => HsbConverter.ToColor(this);
}
