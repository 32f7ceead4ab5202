namespace Huewright.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object in the animator phase of each frame: applies the current
/// clip's curves, fires its events on the object's scripts by method name, and follows triggers.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? Controller { get; set; }

    /// <summary>The state being played, or null before the first animator phase.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Queues a trigger; it takes effect in this frame's animator phase (or the next one, if that has passed).</summary>
    public void SetTrigger(string trigger) => throw new NotImplementedException();
}
