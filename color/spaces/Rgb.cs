using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>An sRGB colour with components on the scale 0 to 255. Assignment does not clamp.</summary>
public class Rgb : ColorSpace, IRgb, IEquatable<Rgb>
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

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Rgb? other) => other is not null && other.GetType() == GetType() && R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Rgb);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Rgb)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(R, G, B);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Rgb(255, 0, 0) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Rgb", R, G, B);
}
