namespace Huewright.Engine;

/// <summary>A running move of a transform; its completion runs once, in the tween phase of the frame it ends in.</summary>
public sealed class Tween
{
    internal Tween(Transform target, bool local, Vec3 from, Vec3 to, double start, double duration, Ease ease, Action? onComplete)
    {
        Target = target;
        Local = local;
        From = from;
        To = to;
        Start = start;
        Duration = duration;
        Ease = ease;
        OnComplete = onComplete;
    }

    public Transform Target { get; }

    /// <summary>False once it completed or was killed (or its object destroyed).</summary>
    public bool IsActive { get; private set; } = true;

    internal bool Local { get; }

    internal Vec3 From { get; }

    internal Vec3 To { get; }

    internal double Start { get; }

    internal double Duration { get; }

    internal Ease Ease { get; }

    internal Action? OnComplete { get; }

    /// <summary>Stops the move where it is; the completion does not run.</summary>
    public void Kill() => IsActive = false;

    internal void Finish() => IsActive = false;
}
