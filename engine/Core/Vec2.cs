/*
 * Supplies component-wise arithmetic, distance and exact equality on a pair of mutable floats.
 * Operators return new values and leave their operands alone. As a struct it is copied on
 * assignment, so changing a field of a copy leaves the source as it was.
 */
using System.Globalization;

namespace Huewright.Engine;

/// <summary>A two-component float vector: screen points in pixels, sizes, anchors.</summary>
public struct Vec2 : IEquatable<Vec2>
{
    public float x;
    public float y;

    public Vec2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vec2 Zero => default;

    public static Vec2 One => new(1f, 1f);

    public static Vec2 operator +(Vec2 left, Vec2 right) => new(left.x + right.x, left.y + right.y);

    public static Vec2 operator -(Vec2 left, Vec2 right) => new(left.x - right.x, left.y - right.y);

    public static Vec2 operator -(Vec2 value) => new(-value.x, -value.y);

    public static Vec2 operator *(Vec2 value, float factor) => new(value.x * factor, value.y * factor);

    public static Vec2 operator *(float factor, Vec2 value) => value * factor;

    /// <summary>
    /// Being implicit, this lets a Vec2 stand where a Vec3 is expected, with z set to 0.
    /// </summary>
    public static implicit operator Vec3(Vec2 value) => new(value.x, value.y, 0f);

    public static bool operator ==(Vec2 left, Vec2 right) => left.Equals(right);

    public static bool operator !=(Vec2 left, Vec2 right) => !left.Equals(right);

    /// <summary>
    /// From (1, 1) to (4, 5), dx is 3 and dy is 4, giving 5.
    /// </summary>
    public static float Distance(Vec2 from, Vec2 to)
    {
        float dx = to.x - from.x;
        float dy = to.y - from.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public readonly bool Equals(Vec2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", x, y);
}
