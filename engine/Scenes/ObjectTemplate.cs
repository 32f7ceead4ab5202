namespace Huewright.Engine;

/// <summary>A named recipe that builds a tree of objects into the active scene and returns its root.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<World, SceneObject> build;

    public ObjectTemplate(string name, Func<World, SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build(World world) => build(world);

    public override string ToString() => Name;
}
