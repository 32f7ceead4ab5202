using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and value.</summary>
public class Hsv : ColorSpace, IHsv
{
    /// <inheritdoc />
    public double H { get; set; }

    /// <inheritdoc />
    public double S { get; set; }

    /// <inheritdoc />
    public double V { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => HsvConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    /// <exception cref="OverflowException">The hue's 60° sector is not a number or does not fit a 32-bit integer.</exception>
    public override IRgb ToRgb() => HsvConverter.ToColor(this);
}
