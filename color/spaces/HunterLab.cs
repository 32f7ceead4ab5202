using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A Hunter Lab colour.</summary>
public class HunterLab : ColorSpace, IHunterLab, IEquatable<HunterLab>
{
    /// <inheritdoc />
    public double L { get; set; }

    /// <inheritdoc />
    public double A { get; set; }

    /// <inheritdoc />
    public double B { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => HunterLabConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB through XYZ, clamping each component to 0 to 255.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => HunterLabConverter.ToColor(this);

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(HunterLab? other) => other is not null && other.GetType() == GetType() && L.Equals(other.L) && A.Equals(other.A) && B.Equals(other.B);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as HunterLab);

    /// <summary>A hash of the components, consistent with <see cref="Equals(HunterLab)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(L, A, B);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as HunterLab(46.11, 78.96, 29.79) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("HunterLab", L, A, B);
}
