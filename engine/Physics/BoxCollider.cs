namespace Huewright.Engine;

/// <summary>A rectangle in its object's local space that ray casts hit.</summary>
public sealed class BoxCollider : Component
{
    public Vec2 Size { get; set; } = Vec2.One;

    public Vec2 Offset { get; set; }

    /// <summary>Whether the world point lies inside the rectangle (edges included).</summary>
    public bool Contains(Vec2 worldPoint)
    {
        Vec3 local = Transform.InverseTransformPoint(worldPoint);
        return MathF.Abs(local.x - Offset.x) <= Size.x / 2f && MathF.Abs(local.y - Offset.y) <= Size.y / 2f;
    }
}
