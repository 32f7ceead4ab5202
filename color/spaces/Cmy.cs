using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as cyan, magenta and yellow: the complement of RGB.</summary>
public class Cmy : ColorSpace, ICmy, IEquatable<Cmy>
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

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Cmy? other) => other is not null && other.GetType() == GetType() && C.Equals(other.C) && M.Equals(other.M) && Y.Equals(other.Y);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Cmy);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Cmy)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(C, M, Y);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Cmy(0, 1, 1) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Cmy", C, M, Y);
}
