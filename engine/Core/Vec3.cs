/*
 * Supplies component-wise arithmetic, distance, blending and equality on three mutable floats.
 * Operators return new values, and assignment copies the struct, so a changed copy has to be
 * stored back to take effect. Lerp extrapolates outside 0 to 1: from x = 0 to x = 10, a t of 1.5
 * gives 15.
 */
using System.Globalization;

namespace Huewright.Engine;

/// <summary>A three-component float vector: world positions, scales, screen points with depth.</summary>
public struct Vec3 : IEquatable<Vec3>
{
    public float x;
    public float y;
    public float z;

    public Vec3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static Vec3 Zero => default;

    public static Vec3 One => new(1f, 1f, 1f);

    public static Vec3 operator +(Vec3 left, Vec3 right) => new(left.x + right.x, left.y + right.y, left.z + right.z);

    public static Vec3 operator -(Vec3 left, Vec3 right) => new(left.x - right.x, left.y - right.y, left.z - right.z);

    public static Vec3 operator -(Vec3 value) => new(-value.x, -value.y, -value.z);

    public static Vec3 operator *(Vec3 value, float factor) => new(value.x * factor, value.y * factor, value.z * factor);

    public static Vec3 operator *(float factor, Vec3 value) => value * factor;

    public static bool operator ==(Vec3 left, Vec3 right) => left.Equals(right);

    public static bool operator !=(Vec3 left, Vec3 right) => !left.Equals(right);

    /// <summary>
    /// Depth counts too, so two points that look the same on screen can be far apart. From the
    /// origin to (2, 3, 6) the result is the root of 4 + 9 + 36, which is 7.
    /// </summary>
    public static float Distance(Vec3 from, Vec3 to)
    {
        float dx = to.x - from.x;
        float dy = to.y - from.y;
        float dz = to.z - from.z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>Linear blend, <paramref name="t"/> not clamped.</summary>
    public static Vec3 Lerp(Vec3 from, Vec3 to, float t) =>
        new(from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t, from.z + (to.z - from.z) * t);

    /// <summary>
    /// The comparison has no tolerance, so computed positions that differ only by rounding are
    /// unequal.
    /// </summary>
    public readonly bool Equals(Vec3 other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is Vec3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    /// <summary>
    /// Two decimals are printed, so unequal vectors can give the same text.
    /// </summary>
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", x, y, z);
}
