/*
 * Stores a corner and a size, and works out the far edges, the centre and containment from them on
 * each call, so changing x or y moves the whole rectangle. Sizes are stored unchecked; a rectangle
 * of zero width still contains the points on its edge. Equality compares the four stored floats
 * exactly.
 */
using System.Globalization;

namespace Huewright.Engine;

/// <summary>An axis-aligned rectangle: origin at its bottom-left corner, y up.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly float xMax => x + width;

    public readonly float yMax => y + height;

    /// <summary>
    /// A rectangle at (10, 20) of size 100 by 40 has its centre at (60, 40).
    /// </summary>
    public readonly Vec2 Center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Edges count as inside.</summary>
    public readonly bool Contains(Vec2 point) =>
        point.x >= x && point.x <= x + width && point.y >= y && point.y <= y + height;

    public readonly bool Equals(Rect other) =>
        x == other.x && y == other.y && width == other.width && height == other.height;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public static bool operator ==(Rect left, Rect right) => left.Equals(right);

    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", x, y, width, height);
}
