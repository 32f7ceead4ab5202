/*
 * Holds a colour as four mutable floats, stored as given with no clamping to the nominal range.
 * Equality compares the channels exactly, so a colour with a NaN channel is unequal even to
 * itself.
 */
using System.Globalization;

namespace Huewright.Engine;

/// <summary>A colour of four 32-bit floats, each nominally 0 to 1.</summary>
public struct ColorF : IEquatable<ColorF>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public ColorF(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static ColorF White => new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Alpha is 1 here, so this differs from default(ColorF), whose alpha is 0.
    /// </summary>
    public static ColorF Black => new(0f, 0f, 0f, 1f);

    public readonly bool Equals(ColorF other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is ColorF other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public static bool operator ==(ColorF left, ColorF right) => left.Equals(right);

    public static bool operator !=(ColorF left, ColorF right) => !left.Equals(right);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", r, g, b, a);
}
