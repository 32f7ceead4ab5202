using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as cyan, magenta, yellow and key (black).</summary>
public class Cmyk : ColorSpace, ICmyk, IEquatable<Cmyk>
{
    /// <inheritdoc />
    public double C { get; set; }

    /// <inheritdoc />
    public double M { get; set; }

    /// <inheritdoc />
    public double Y { get; set; }

    /// <inheritdoc />
    public double K { get; set; }

    /// <inheritdoc />
    public override void Initialize(IRgb color) => CmykConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB through CMY, neither rounded nor clamped.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => CmykConverter.ToColor(this);

    /// <summary>
    /// True for a colour of exactly this type whose components are all the same numbers (<see cref="double.Equals(double)"/>:
    /// not-a-number equals itself, 0 equals -0). No tolerance: a converted colour rarely equals a typed-in one.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Cmyk? other) => other is not null && other.GetType() == GetType() && C.Equals(other.C) && M.Equals(other.M) && Y.Equals(other.Y) && K.Equals(other.K);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Cmyk);

    /// <summary>A hash of the components, consistent with <see cref="Equals(Cmyk)"/>. A colour used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(C, M, Y, K);

    /// <summary>The space and its components with at most two decimals, in the invariant culture, such as Cmyk(0, 1, 1, 0) for red.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ColorText.Format("Cmyk", C, M, Y, K);
}
