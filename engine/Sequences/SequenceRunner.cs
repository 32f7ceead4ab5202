/*
 * Advances iterator-based sequences and one-shot delayed method calls against the world's frame
 * count and game time. Start runs a routine's first step at once and keeps its handle only if it
 * is still running; Invoke just queues a call. Each Step then resumes the due sequences before
 * making the due calls, dropping entries that have finished or whose owner is gone. Both lists are
 * compacted in place, so they keep their order while callbacks append to them.
 */
using System.Collections;
using System.Reflection;

namespace Huewright.Engine;

/// <summary>Steps the timed sequences and delayed calls of one world.</summary>
internal sealed class SequenceRunner
{
    // Absorbs float drift so a 0.35 s wait at 60 Hz resumes after exactly 21 frames.
    private const double Tolerance = 1e-6;

    private readonly World world;
    private readonly List<SequenceHandle> running = [];
    private readonly List<DelayedCall> calls = [];

    public SequenceRunner(World world) => this.world = world;

    public SequenceHandle Start(Script owner, IEnumerator routine)
    {
        SequenceHandle handle = new(owner, routine);
        Advance(handle);
        if (handle.IsRunning)
        {
            running.Add(handle);
        }

        return handle;
    }

    public void Invoke(Script owner, MethodInfo method, float seconds) =>
        calls.Add(new DelayedCall(owner, method, world.TimeExact + seconds, world.FrameCount));

    /// <summary>Runs every sequence step and then every delayed call that is due, in the order they were started.</summary>
    public void Step()
    {
        StepSequences();
        StepCalls();
    }

    /// <summary>
    /// The frame test makes even a zero-length wait last until a later frame; work stamped on frame
    /// 10 can run on frame 11 at the earliest.
    /// </summary>
    private bool IsDue(long frame, double time) => world.FrameCount > frame && world.TimeExact >= time - Tolerance;

    private void StepSequences()
    {
        // The count is fixed up front because a step may call Start, which appends to this list.
        int count = running.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            SequenceHandle handle = running[i];
            if (handle.IsRunning && IsGone(handle.Owner))
            {
                handle.Stop();
            }

            if (handle.IsRunning && IsDue(handle.WaitFrame, handle.WaitUntil))
            {
                Advance(handle);
            }

            // Checked again because the step may have ended the routine, thrown or stopped its own
            // handle. With three handles and the second stopped, write ends at 2 and the last slot
            // is trimmed.
            if (handle.IsRunning)
            {
                running[write++] = handle;
            }
        }

        // Sequences started during this phase already ran their first step.
        for (int i = count; i < running.Count; i++)
        {
            running[write++] = running[i];
        }

        running.RemoveRange(write, running.Count - write);
    }

    private void StepCalls()
    {
        int count = calls.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            DelayedCall call = calls[i];
            if (IsGone(call.Owner))
            {
                continue;
            }

            if (!IsDue(call.Frame, call.Due))
            {
                calls[write++] = call;
                continue;
            }

            // A due call is not copied back, so it runs once even if it throws.
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException error) when (error.InnerException is not null)
            {
                // Reflection wraps what the method threw, so the inner exception is logged.
                world.LogFailure(call.Owner, call.Method.Name, error.InnerException);
            }
            catch (Exception error)
            {
                world.LogFailure(call.Owner, call.Method.Name, error);
            }
        }

        for (int i = count; i < calls.Count; i++)
        {
            calls[write++] = calls[i];
        }

        calls.RemoveRange(write, calls.Count - write);
    }

    private static bool IsGone(Script owner) => owner.Owner.IsDestroyed || owner.Owner.DestroyRequested;

    private void Advance(SequenceHandle handle)
    {
        bool more;
        try
        {
            more = handle.Routine.MoveNext();
        }
        catch (Exception error)
        {
            world.LogFailure(handle.Owner, "sequence step", error);
            more = false;
        }

        if (!more)
        {
            handle.Stop();
            return;
        }

        handle.WaitFrame = world.FrameCount;
        // Yielding anything but a Wait, null included, resumes on the next frame stepped.
        handle.WaitUntil = handle.Routine.Current is Wait wait ? world.TimeExact + wait.Duration : world.TimeExact;
    }

    private readonly record struct DelayedCall(Script Owner, MethodInfo Method, double Due, long Frame);
}
