/*
 * Plays one controller state at a time, driven by Advance with the current time. Advance applies a
 * pending trigger, enters the default state if nothing has been entered yet, then samples curves,
 * fires due events and, at a clip's end, rewinds, holds or enters the next state. Enter changes
 * the state, its start time, the event position and the curve targets together, and these must
 * stay in step. Names that cannot be found are logged and playback carries on.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Huewright.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object in the animator phase of each frame: applies the current
/// clip's curves, fires its events on the object's scripts by method name, and follows triggers.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Seconds by which a clip's end or an event may be missed through rounding and still count as
    /// reached.
    /// </summary>
    private const double Tolerance = 1e-6;
    /// <summary>
    /// Shared by all animators. Null results are kept too, so a script type without the method is
    /// not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>
    /// Targets for each clip, index for index with its curves, null where no child matched. They
    /// are resolved when the clip is first entered and then reused, so children added or renamed
    /// later are not picked up.
    /// </summary>
    private readonly Dictionary<AnimationClip, SceneObject?[]> targets = [];
    private AnimatorState? state;
    private SceneObject?[] stateTargets = [];
    /// <summary>
    /// When the current pass of the clip began, on the clock passed to Advance; a rewind moves it
    /// forward by one clip length.
    /// </summary>
    private double enteredAt;
    /// <summary>
    /// Index of the first event not yet fired in this pass.
    /// </summary>
    private int nextEvent;
    private string? pendingTrigger;
    private bool enteredDefault;

    public AnimatorController? Controller { get; set; }

    /// <summary>The state being played, or null before the first animator phase.</summary>
    public string? CurrentState => state?.Name;

    /// <summary>Queues a trigger; it takes effect in the next animator phase. A later trigger replaces an unapplied one.</summary>
    public void SetTrigger(string trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        pendingTrigger = trigger;
    }

    internal void Advance(double now)
    {
        if (Controller is null)
        {
            return;
        }

        if (pendingTrigger is not null)
        {
            string trigger = pendingTrigger;
            // Cleared before the lookup, so an unknown trigger is logged once and not again each
            // frame.
            pendingTrigger = null;
            string? target = Controller.TargetOf(trigger);
            if (target is null)
            {
                World.Log.Log($"Animator on {Owner.Name}: no trigger \"{trigger}\"");
            }
            else
            {
                // A trigger that leads to the state already playing restarts it, and one that
                // leads to a missing state leaves the current one running.
                Enter(target, now);
            }
        }

        if (state is null && !enteredDefault && Controller.DefaultState is not null)
        {
            // Set before entering, so a default state that does not exist is reported only once.
            enteredDefault = true;
            Enter(Controller.DefaultState, now);
        }

        // Each pass plays one state; a clip that ended hands the rest of the time to its next state.
        for (int guard = 0; guard < 64 && state?.Clip is AnimationClip clip; guard++)
        {
            // The cap of 64 passes stops a cycle of zero-length states from looping forever. Time
            // still unplayed at the cap is taken up by the next call, since the start time is
            // kept.
            double elapsed = now - enteredAt;
            bool ended = elapsed >= clip.Length - Tolerance;
            // A frame that overshoots still samples the exact end, so the final key values are
            // applied.
            float sampleAt = ended ? clip.Length : (float)elapsed;
            ApplyCurves(clip, sampleAt);

            // Triggers set by the events are queued, so the state cannot change under this loop.
            FireEvents(clip, ended ? clip.Length : elapsed);
            if (!ended)
            {
                return;
            }

            // Rewinding a zero-length clip would use up no time, so such a clip is treated as one
            // that does not loop.
            if (clip.Loop && clip.Length > 0f)
            {
                // Adding the length, not jumping to now, keeps the remainder: a 0.5 s loop begun
                // at 0 and advanced to 1.2 plays two full passes, then samples at 0.2.
                enteredAt += clip.Length;
                nextEvent = 0;
            }
            else if (state.Next is null)
            {
                // The end values are applied again on later frames, but events do not repeat
                // because their position is not reset.
                return;
            }
            else if (!Enter(state.Next, enteredAt + clip.Length))
            {
                // Hold this clip's end rather than report the missing state every frame.
                state = state with { Next = null };
                return;
            }
        }
    }

    private bool Enter(string name, double at)
    {
        AnimatorState? next = Controller!.FindState(name);
        if (next is null)
        {
            World.Log.Log($"Animator on {Owner.Name}: no state \"{name}\"");
            return false;
        }

        state = next;
        enteredAt = at;
        nextEvent = 0;
        // A state without a clip has nothing to drive, and is left only by a trigger.
        stateTargets = next.Clip is null ? [] : TargetsOf(next.Clip);
        return true;
    }

    private SceneObject?[] TargetsOf(AnimationClip clip)
    {
        if (targets.TryGetValue(clip, out SceneObject?[]? found))
        {
            return found;
        }

        var resolved = new SceneObject?[clip.Curves.Count];
        for (int i = 0; i < resolved.Length; i++)
        {
            string path = clip.Curves[i].Path;
            resolved[i] = path.Length == 0 ? Owner : Owner.FindChild(path);
            if (resolved[i] is null)
            {
                World.Log.Log($"Animator on {Owner.Name}: clip \"{clip.Name}\" has no child \"{path}\"");
            }
        }

        targets[clip] = resolved;
        return resolved;
    }

    private void ApplyCurves(AnimationClip clip, float time)
    {
        for (int i = 0; i < stateTargets.Length; i++)
        {
            SceneObject? target = stateTargets[i];
            // A cached target may have been destroyed since it was resolved.
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            AnimationCurve curve = clip.Curves[i];
            float value = curve.Evaluate(time);
            Transform t = target.Transform;
            switch (curve.Property)
            {
                case AnimatedProperty.LocalRotation:
                    t.LocalRotation = value;
                    break;
                case AnimatedProperty.LocalPositionX:
                    t.LocalPosition = t.LocalPosition with { x = value };
                    break;
                case AnimatedProperty.LocalPositionY:
                    t.LocalPosition = t.LocalPosition with { y = value };
                    break;
                case AnimatedProperty.LocalScaleX:
                    t.LocalScale = t.LocalScale with { x = value };
                    break;
                case AnimatedProperty.LocalScaleY:
                    t.LocalScale = t.LocalScale with { y = value };
                    break;
                case AnimatedProperty.ColorAlpha:
                    SetAlpha(target, value);
                    break;
                case AnimatedProperty.Shown:
                    target.SetShown(value >= 0.5f);
                    break;
            }
        }
    }

    private static void SetAlpha(SceneObject target, float alpha)
    {
        SpriteRenderer? renderer = target.GetComponent<SpriteRenderer>();
        if (renderer is not null)
        {
            renderer.Color = renderer.Color with { a = alpha };
        }

        UiImage? image = target.GetComponent<UiImage>();
        if (image is not null)
        {
            image.Color = image.Color with { a = alpha };
        }
    }

    private void FireEvents(AnimationClip clip, double upTo)
    {
        // The limit never exceeds the clip's length, so an event placed beyond the end does not
        // fire.
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= upTo + Tolerance)
        {
            Dispatch(clip.Events[nextEvent++].MethodName);
        }
    }

    private void Dispatch(string methodName)
    {
        bool received = false;
        IReadOnlyList<Component> components = Owner.Components;
        // The call goes to each script that has the method, not just the first.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script)
            {
                continue;
            }

            MethodInfo? method = Methods.GetOrAdd((script.GetType(), methodName), static key => Script.FindMethod(key.Item1, key.Item2));
            if (method is null)
            {
                continue;
            }

            // Marked before the call, so a method that throws is not also reported as missing.
            received = true;
            try
            {
                method.Invoke(script, null);
            }
            catch (TargetInvocationException error) when (error.InnerException is not null)
            {
                // Reflection wraps what the method threw, so the inner error is logged, and the
                // remaining scripts still get the call.
                World.LogFailure(script, methodName, error.InnerException);
            }
            catch (Exception error)
            {
                World.LogFailure(script, methodName, error);
            }
        }

        if (!received)
        {
            World.Log.Log($"Animator on {Owner.Name}: no script has a method \"{methodName}\"");
        }
    }
}
