namespace Huewright.Engine;

/// <summary>A node of the scene: a name, a tag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    /// <summary>Whether this object itself is switched on, whatever its parents are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and all its parents.</summary>
    public bool IsShown
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.Owner.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Destroyed at the end of a frame (or asked to be, in which case it no longer starts or updates).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    internal IReadOnlyList<Component> Components => components;

    public void Show() => ActiveSelf = true;

    public void Hide() => ActiveSelf = false;

    public void SetShown(bool shown) => ActiveSelf = shown;

    /// <summary>Adds a component; a script's creation runs once the current build (or, failing that, the next frame) begins.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{Name}\" has been destroyed");
        }

        T component = new();
        component.Attach(this);
        components.Add(component);
        Scene.World.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Components of type <typeparamref name="T"/> on this object and its descendants, depth first, a parent before
    /// its children. Objects switched off (and everything under them) are left out.
    /// </summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        List<T> result = [];
        Collect(this, result);
        return result;
    }

    /// <summary>A descendant by a path of child names separated by '/', such as "Water/Wave"; null when absent.</summary>
    public SceneObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        SceneObject? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            IReadOnlyList<Transform> children = current.Transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].Owner.Name == part)
                {
                    next = children[i].Owner;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public override string ToString() => Name;

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Owner.MoveToScene(scene);
        }
    }

    private static void Collect<T>(SceneObject target, List<T> result) where T : class
    {
        if (!target.ActiveSelf)
        {
            return;
        }

        for (int i = 0; i < target.components.Count; i++)
        {
            if (target.components[i] is T match)
            {
                result.Add(match);
            }
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i].Owner, result);
        }
    }
}
