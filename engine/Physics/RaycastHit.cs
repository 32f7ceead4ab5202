namespace Huewright.Engine;

/// <summary>What a point ray cast found.</summary>
public sealed class RaycastHit
{
    internal RaycastHit(BoxCollider collider, Vec2 point)
    {
        Collider = collider;
        Point = point;
    }

    public BoxCollider Collider { get; }

    public Transform Transform => Collider.Transform;

    public string Tag => Collider.Owner.Tag;

    public string Name => Collider.Owner.Name;

    /// <summary>The world point that was cast.</summary>
    public Vec2 Point { get; }
}
