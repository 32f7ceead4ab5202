namespace Huewright.Engine;

/// <summary>An image by content name (a path under game/content/sprites, without extension) and its size in world units.</summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height)
        : this(name, width, height, new Vec2(0.5f, 0.5f))
    {
    }

    public Sprite(string name, float width, float height, Vec2 pivot)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot;
    }

    public string Name { get; }

    /// <summary>Width in world units at scale 1.</summary>
    public float Width { get; }

    /// <summary>Height in world units at scale 1.</summary>
    public float Height { get; }

    /// <summary>The point of the image at the transform's position, 0..1 from the bottom-left corner.</summary>
    public Vec2 Pivot { get; }

    public override string ToString() => Name;
}
