namespace Huewright.Engine;

/// <summary>Key-framed curves on child paths and timed method calls, over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> curves = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds; an event at exactly this time fires.</summary>
    public float Length { get; }

    /// <summary>Starts again at the end instead of holding its last values (or moving to the state's next state).</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <param name="path">Child names from the animator's object separated by '/', or "" for the object itself.</param>
    public AnimationClip AddCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one keyframe", nameof(keys));
        }

        var sorted = (Keyframe[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        curves.Add(new AnimationCurve(path, property, sorted));
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        events.Insert(at, new AnimationEvent(time, methodName));
        return this;
    }

    public override string ToString() => Name;
}
