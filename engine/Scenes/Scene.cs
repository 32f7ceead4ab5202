namespace Huewright.Engine;

/// <summary>The objects of one loaded scene.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly Dictionary<Type, object> services = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    internal IPreferenceStore? StandInPreferences { get; private set; }

    internal IAnalytics? StandInAnalytics { get; private set; }

    /// <summary>
    /// While this scene is active the world's <see cref="World.Preferences"/> and <see cref="World.Analytics"/> are
    /// these, so a trial run (the level editor's play test) leaves saved progress and the event log alone. The real
    /// services return with the next scene, however this one is left.
    /// </summary>
    public void UseStandInServices(IPreferenceStore preferences, IAnalytics analytics)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(analytics);
        StandInPreferences = preferences;
        StandInAnalytics = analytics;
    }

    /// <summary>
    /// Adds an object the scene's scripts share (the game's play context, its settings); it lives and goes with this
    /// scene. One per type: a second of the same type replaces the first.
    /// </summary>
    public void AddService<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
    }

    /// <summary>The shared object of type <typeparamref name="T"/> added to this scene, or null.</summary>
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    /// <summary>Objects without a parent, in hierarchy order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>Creates an empty, shown object at the end of <paramref name="parent"/>'s children (or of the roots).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Scene home = parent?.Owner.Scene ?? this;
        SceneObject created = new(home, name);
        if (parent is null)
        {
            home.roots.Add(created);
        }
        else
        {
            parent.AddChild(created.Transform);
        }

        World.HierarchyChanged();
        return created;
    }

    /// <summary>The first object with this name, depth first in hierarchy order, shown or not; null when absent.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject? found = Find(roots[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void AddRoot(SceneObject root)
    {
        roots.Add(root);
        if (root.Scene != this)
        {
            root.MoveToScene(this);
        }
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    private static SceneObject? Find(SceneObject target, string name)
    {
        if (target.Name == name)
        {
            return target;
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = Find(children[i].Owner, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
