using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>CIE Yxy: luminance with the chromaticity coordinates x and y.</summary>
public class Yxy : ColorSpace, IYxy, IEquatable<Yxy>
{
    /// <inheritdoc />
    public double Y1 { get; set; }

    /// <inheritdoc />
    public double X { get; set; }

    /// <inheritdoc />
    public double Y2 { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => YxyConverter.ToColorSpace(color, this);

    /// <summary>Converts this colour to RGB through XYZ. A chromaticity y of 0 is taken as black's (x = y = 0), keeping only the luminance.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => YxyConverter.ToColor(this);

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Yxy? other) => other is not null && other.GetType() == GetType() && Y1.Equals(other.Y1) && X.Equals(other.X) && Y2.Equals(other.Y2);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Yxy);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Yxy)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(Y1, X, Y2);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Yxy(21.26, 0.64, 0.33) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Yxy", Y1, X, Y2);
}
