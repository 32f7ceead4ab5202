namespace Huewright.Engine;

/// <summary>States with clips, and triggers that jump to a state from any state. Shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> triggers = new(StringComparer.Ordinal);

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <param name="name">The state's name.</param>
    /// <param name="clip">What the state plays, or null for a state that changes nothing.</param>
    /// <param name="next">The state to enter when the clip ends, or null to hold the clip's end.</param>
    public AnimatorController AddState(string name, AnimationClip? clip = null, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        states[name] = new AnimatorState(name, clip, next);
        DefaultState ??= name;
        return this;
    }

    /// <summary>Makes <paramref name="trigger"/> enter <paramref name="state"/> from any state.</summary>
    public AnimatorController AddTrigger(string trigger, string state)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(state);
        triggers[trigger] = state;
        return this;
    }

    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    public string? TargetOf(string trigger) => triggers.GetValueOrDefault(trigger);
}
