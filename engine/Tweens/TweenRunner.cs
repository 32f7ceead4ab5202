/*
 * Start records where and when a move begins, and Step derives each position afresh from that
 * record and the world's exact time. Step also drops tweens that were killed or whose owner is
 * going away, and closes the gaps in the shared list as it goes. Completions run inside Step and
 * may add to that same list.
 */
namespace Huewright.Engine;

/// <summary>Advances the tweens of one world. A tween's position depends only on the game time, never on the step size.</summary>
internal sealed class TweenRunner
{
    private const double Tolerance = 1e-6;

    private readonly World world;
    private readonly List<Tween> tweens = [];

    public TweenRunner(World world) => this.world = world;

    public Tween Start(Transform target, bool local, Vec3 to, float seconds, Ease ease, Action? onComplete)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Vec3 from = local ? target.LocalPosition : target.Position;
        Tween tween = new(target, local, from, to, world.TimeExact, seconds, ease, onComplete);
        tweens.Add(tween);
        return tween;
    }

    public void Step()
    {
        double now = world.TimeExact;
        // Fixed before the loop, so tweens appended by completions stay out of this pass.
        int count = tweens.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            SceneObject owner = tween.Target.Owner;
            if (tween.IsActive && (owner.IsDestroyed || owner.DestroyRequested))
            {
                tween.Finish();
            }

            if (!tween.IsActive)
            {
                continue;
            }

            // Tolerance absorbs rounding in the time sum. A zero-second tween always ends here, so
            // the division below never sees a zero duration.
            if (now >= tween.Start + tween.Duration - Tolerance)
            {
                Place(tween, tween.To);
                // Marked inactive before the callback, which therefore sees the tween as ended and
                // at its exact target.
                tween.Finish();
                Complete(tween);
                continue;
            }

            float progress = (float)((now - tween.Start) / tween.Duration);
            Place(tween, Vec3.Lerp(tween.From, tween.To, Eases.Apply(tween.Ease, progress)));
            tweens[write++] = tween;
        }

        // Tweens started by completions begin moving next frame.
        for (int i = count; i < tweens.Count; i++)
        {
            tweens[write++] = tweens[i];
        }

        tweens.RemoveRange(write, tweens.Count - write);
    }

    private static void Place(Tween tween, Vec3 value)
    {
        if (tween.Local)
        {
            tween.Target.LocalPosition = value;
        }
        else
        {
            tween.Target.Position = value;
        }
    }

    private void Complete(Tween tween)
    {
        if (tween.OnComplete is null)
        {
            return;
        }

        try
        {
            tween.OnComplete();
        }
        catch (Exception error)
        {
            // Logged rather than rethrown, so one failing callback cannot stop the other tweens or
            // the list clean-up.
            world.LogFailure($"Tween on {tween.Target.Owner.Name}", "completion", error);
        }
    }
}
