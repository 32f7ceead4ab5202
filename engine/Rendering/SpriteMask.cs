namespace Huewright.Engine;

/// <summary>A rectangle in its object's local space; sprite renderers that point at it are drawn only inside it.</summary>
public sealed class SpriteMask : Component
{
    public Vec2 Size { get; set; } = Vec2.One;

    public Vec2 Offset { get; set; }

    /// <summary>The mask's four corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public (Vec3 BottomLeft, Vec3 BottomRight, Vec3 TopRight, Vec3 TopLeft) WorldCorners()
    {
        float left = Offset.x - Size.x / 2f, right = Offset.x + Size.x / 2f;
        float bottom = Offset.y - Size.y / 2f, top = Offset.y + Size.y / 2f;
        Transform t = Transform;
        return (t.TransformPoint(new Vec3(left, bottom, 0f)), t.TransformPoint(new Vec3(right, bottom, 0f)),
            t.TransformPoint(new Vec3(right, top, 0f)), t.TransformPoint(new Vec3(left, top, 0f)));
    }
}
