using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and brightness: HSV under another name.</summary>
public class Hsb : ColorSpace, IHsb, IEquatable<Hsb>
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

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Hsb? other) => other is not null && other.GetType() == GetType() && H.Equals(other.H) && S.Equals(other.S) && B.Equals(other.B);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Hsb);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Hsb)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(H, S, B);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Hsb(0, 1, 1) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Hsb", H, S, B);
}
