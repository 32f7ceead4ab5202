/*
 * Gives the engine tests a script whose callbacks write to a string list, and a helper that puts
 * it on a new object. Each entry holds a name or step and the frame number, so a test can check
 * both order and timing. After the start and update entries, optional delegates run, which lets a
 * test act from inside a callback. Recorders that share one list leave their entries interleaved
 * in call order.
 */
using System.Collections;
using Huewright.Engine;

namespace Huewright.Engine.Tests;

/// <summary>Writes what the world calls on it, with the frame number, to a shared list.</summary>
internal sealed class Recorder : Script
{
    public List<string> Calls { get; set; } = [];

    public Action<Recorder>? WhenStarted { get; set; }

    public Action<Recorder>? WhenUpdated { get; set; }

    protected override void OnCreate() => Calls.Add($"{Owner.Name}.create@{World.FrameCount}");

    protected override void OnStart()
    {
        Calls.Add($"{Owner.Name}.start@{World.FrameCount}");
        WhenStarted?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        Calls.Add($"{Owner.Name}.update@{World.FrameCount}");
        WhenUpdated?.Invoke(this);
    }

    public void Ping() => Calls.Add($"{Owner.Name}.ping@{World.FrameCount}");

    public void Pong() => Calls.Add($"{Owner.Name}.pong@{World.FrameCount}");

    private void Hidden() => Calls.Add($"{Owner.Name}.hidden@{World.FrameCount}");

    public void Throw() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Logs step0, then one more step after each yield; a negative number yields null instead of a
    /// timed wait. Waits of 0.5 and -1 give step0, step1 after the half second and step2 after the
    /// null.
    /// </summary>
    public static IEnumerator Steps(Recorder target, params float[] waits)
    {
        target.Calls.Add($"step0@{target.World.FrameCount}");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i] < 0 ? null : Wait.Seconds(waits[i]);
            target.Calls.Add($"step{i + 1}@{target.World.FrameCount}");
        }
    }
}

internal static class TestWorlds
{
    /// <summary>An object with a recorder in the active scene, built between frames (so its creation runs at once).</summary>
    public static Recorder AddRecorder(this HeadlessHost host, string name, List<string>? calls = null, Transform? parent = null)
    {
        // Without a caller's list the recorder gets one of its own, read through Calls.
        List<string> log = calls ?? [];
        SceneObject root = host.World.Instantiate(new ObjectTemplate(name, world =>
        {
            SceneObject made = world.CreateObject(name);
            made.AddComponent<Recorder>().Calls = log;
            return made;
        }), parent);
        return root.GetComponent<Recorder>()!;
    }
}
