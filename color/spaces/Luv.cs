using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A CIE 1976 L*u*v* colour relative to the D65 reference white.</summary>
public class Luv : ColorSpace, ILuv, IEquatable<Luv>
{
    /// <inheritdoc />
    public double L { get; set; }

    /// <inheritdoc />
    public double U { get; set; }

    /// <inheritdoc />
    public double V { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => LuvConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB through XYZ, clamping each component to 0 to 255. A lightness of 0 gives black.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => LuvConverter.ToColor(this);

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Luv? other) => other is not null && other.GetType() == GetType() && L.Equals(other.L) && U.Equals(other.U) && V.Equals(other.V);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Luv);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Luv)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(L, U, V);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Luv(53.23, 175.05, 37.75) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Luv", L, U, V);
}
