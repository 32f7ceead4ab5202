using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>CIE LCh(ab): the polar form of L*a*b*.</summary>
public class Lch : ColorSpace, ILch, IEquatable<Lch>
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

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Lch? other) => other is not null && other.GetType() == GetType() && L.Equals(other.L) && C.Equals(other.C) && H.Equals(other.H);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Lch);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Lch)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(L, C, H);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Lch(53.23, 104.58, 40) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Lch", L, C, H);
}
