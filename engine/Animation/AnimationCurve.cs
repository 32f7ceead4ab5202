namespace Huewright.Engine;

/// <summary>Keyframes of one property of one target, blended linearly and held before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    internal AnimationCurve(string path, AnimatedProperty property, Keyframe[] keys)
    {
        Path = path;
        Property = property;
        this.keys = keys;
    }

    /// <summary>Path of child names from the animator's object ("" for the object itself).</summary>
    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                Keyframe from = keys[i - 1], to = keys[i];
                float span = to.Time - from.Time;
                return span <= 0f ? to.Value : from.Value + (to.Value - from.Value) * ((time - from.Time) / span);
            }
        }

        return keys[^1].Value;
    }
}
