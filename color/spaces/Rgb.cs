using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>An sRGB colour with components on the scale 0 to 255. Assignment does not clamp.</summary>
public class Rgb : ColorSpace, IRgb
{
    /// <inheritdoc />
    public double R { get; set; }

    /// <inheritdoc />
    public double G { get; set; }

    /// <inheritdoc />
    public double B { get; set; }

    /// <summary>Copies the components of <paramref name="color"/>.</summary>
    /// <param name="color">The colour to copy.</param>
    public override void Initialize(IRgb color) => RgbConverter.ToColorSpace(color, this);

    /// <summary>Returns this object itself, not a copy.</summary>
    /// <returns>This colour.</returns>
    public override IRgb ToRgb() => RgbConverter.ToColor(this);
}
