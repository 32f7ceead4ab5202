using System.Collections.Concurrent;

namespace Huewright.Engine;

/// <summary>
/// A pause in a timed sequence: <c>yield return Wait.Seconds(0.35f)</c>. Waits are cached by length, so yielding
/// one allocates nothing after the first time. (<c>yield return null</c> waits one frame.)
/// </summary>
public sealed class Wait
{
    private static readonly ConcurrentDictionary<float, Wait> Cache = new();

    private Wait(float seconds) => Duration = seconds;

    /// <summary>Seconds of game time.</summary>
    public float Duration { get; }

    public static Wait Seconds(float seconds) => Cache.GetOrAdd(seconds, static s => new Wait(s));

    public override string ToString() => $"Wait {Duration}s";
}
