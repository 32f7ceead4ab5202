namespace Huewright.Engine;

/// <summary>Placement of an object relative to its parent, and its place in the hierarchy.</summary>
public sealed partial class Transform
{
    private readonly List<Transform> children = [];
    private Vec3 localPosition;
    private Vec3 localScale = Vec3.One;
    private float localRotation;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    /// <summary>Children in hierarchy order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Index among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex => Parent is not null ? Parent.children.IndexOf(this) : Owner.Scene.IndexOfRoot(Owner);

    public Vec3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    /// <summary>World position.</summary>
    public Vec3 Position
    {
        get => Parent is null ? localPosition : Parent.LocalToWorld().Apply(localPosition);
        set => localPosition = Parent is null ? value : Parent.LocalToWorld().ApplyInverse(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation => Parent is null ? localRotation : Parent.Rotation + localRotation;

    /// <summary>World scale, the product of the scales up the hierarchy (exact without rotated non-uniform parents).</summary>
    public Vec3 LossyScale
    {
        get
        {
            if (Parent is null)
            {
                return localScale;
            }

            Vec3 parent = Parent.LossyScale;
            return new Vec3(parent.x * localScale.x, parent.y * localScale.y, parent.z * localScale.z);
        }
    }

    public Vec3 TransformPoint(Vec3 local) => LocalToWorld().Apply(local);

    public Vec3 InverseTransformPoint(Vec3 world) => LocalToWorld().ApplyInverse(world);

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene's roots), at the end of its children.</summary>
    /// <param name="parent">The new parent, or null for a root.</param>
    /// <param name="keepWorld">Keep the world position, rotation and scale; otherwise keep the local ones.</param>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        for (Transform? up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"\"{Owner.Name}\" cannot become a child of its own descendant \"{parent!.Owner.Name}\"");
            }
        }

        Vec3 worldPosition = Position;
        float worldRotation = Rotation;
        Vec3 worldScale = LossyScale;

        Detach();
        if (parent is null)
        {
            Owner.Scene.AddRoot(Owner);
        }
        else
        {
            parent.children.Add(this);
            Parent = parent;
            if (parent.Owner.Scene != Owner.Scene)
            {
                Owner.MoveToScene(parent.Owner.Scene);
            }
        }

        Owner.Scene.World.HierarchyChanged();
        if (keepWorld)
        {
            Position = worldPosition;
            localRotation = parent is null ? worldRotation : worldRotation - parent.Rotation;
            localScale = parent is null ? worldScale : Divide(worldScale, parent.LossyScale);
        }
    }

    internal Affine LocalToWorld()
    {
        var local = Affine.FromLocal(localPosition, localRotation, localScale);
        return Parent is null ? local : local.Then(Parent.LocalToWorld());
    }

    internal void AddChild(Transform child)
    {
        children.Add(child);
        child.Parent = this;
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Owner.Scene.RemoveRoot(Owner);
        }
    }

    private static Vec3 Divide(Vec3 value, Vec3 by) => new(
        by.x == 0f ? value.x : value.x / by.x,
        by.y == 0f ? value.y : value.y / by.y,
        by.z == 0f ? value.z : value.z / by.z);
}
