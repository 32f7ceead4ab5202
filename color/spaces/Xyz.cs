using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A CIE XYZ colour (sRGB primaries, D65 white) on the scale where the reference white has Y = 100.</summary>
public class Xyz : ColorSpace, IXyz, IEquatable<Xyz>
{
    /// <inheritdoc />
    public double X { get; set; }

    /// <inheritdoc />
    public double Y { get; set; }

    /// <inheritdoc />
    public double Z { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => XyzConverter.ToColorSpace(color, this);

    /// <summary>Converts this colour to RGB, clamping each component to 0 to 255.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => XyzConverter.ToColor(this);

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Xyz? other) => other is not null && other.GetType() == GetType() && X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Xyz);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Xyz)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Xyz(41.24, 21.26, 1.93) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Xyz", X, Y, Z);
}
