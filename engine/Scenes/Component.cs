namespace Huewright.Engine;

/// <summary>A piece of behaviour or data attached to one scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => Owner.Transform;

    public World World => Owner.Scene.World;

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>Called when the owner is destroyed, so the component can let go of outside resources.</summary>
    internal virtual void OnRemoved()
    {
    }
}
