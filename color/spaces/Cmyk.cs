using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as cyan, magenta, yellow and key (black).</summary>
public class Cmyk : ColorSpace, ICmyk
{
    /// <inheritdoc />
    public double C { get; set; }

    /// <inheritdoc />
    public double M { get; set; }

    /// <inheritdoc />
    public double Y { get; set; }

    /// <inheritdoc />
    public double K { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => CmykConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB through CMY, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => CmykConverter.ToColor(this);
}
