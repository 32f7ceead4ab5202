using System.Collections;

namespace Huewright.Engine;

/// <summary>A running timed sequence; stop it with <see cref="Script.StopSequence"/> or <see cref="Stop"/>.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Script owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public bool IsRunning { get; private set; } = true;

    internal Script Owner { get; }

    internal IEnumerator Routine { get; }

    /// <summary>Frame after which the sequence may resume.</summary>
    internal long WaitFrame { get; set; }

    /// <summary>Game time from which the sequence may resume.</summary>
    internal double WaitUntil { get; set; }

    public void Stop() => IsRunning = false;
}
