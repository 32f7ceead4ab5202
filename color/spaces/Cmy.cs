using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as cyan, magenta and yellow: the complement of RGB.</summary>
public class Cmy : ColorSpace, ICmy
{
    /// <inheritdoc />
    public double C { get; set; }

    /// <inheritdoc />
    public double M { get; set; }

    /// <inheritdoc />
    public double Y { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => CmyConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => CmyConverter.ToColor(this);
}
