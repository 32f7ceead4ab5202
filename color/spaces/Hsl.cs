using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as hue, saturation and lightness.</summary>
public class Hsl : ColorSpace, IHsl, IEquatable<Hsl>
{
    /// <inheritdoc />
    public double H { get; set; }

    /// <inheritdoc />
    public double S { get; set; }

    /// <inheritdoc />
    public double L { get; set; }

    /// <summary>Converts from RGB with its components first rounded to whole numbers (halves to even); the given colour is not changed.</summary>
    /// <param name="color">The RGB colour to convert from.</param>
    public override void Initialize(IRgb color) => HslConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => HslConverter.ToColor(this);

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Hsl? other) => other is not null && other.GetType() == GetType() && H.Equals(other.H) && S.Equals(other.S) && L.Equals(other.L);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Hsl);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Hsl)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(H, S, L);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Hsl(0, 1, 0.5) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Hsl", H, S, L);
}
