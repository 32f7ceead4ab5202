/*
 * Checks how World.Paused stops and restarts play, with a HeadlessHost stepping frames by hand.
 * BusyWorld starts one of each kind of timed work on a Recorder, and Snapshot turns the resulting
 * state into a string, so a run with a pause can be compared with one without. The other tests
 * cover what still works during a pause, and when a pause takes hold and ends.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Scenes;

public class PauseTests
{
    /// <summary>A sequence, a delayed call, a tween and an animated rotation all under way, as in a pour.</summary>
    private static (Recorder Script, SceneObject Body, List<string> Calls) BusyWorld(HeadlessHost host)
    {
        // The durations are spread so that a stop at 0.4 s cuts through all of them: the first
        // wait has ended at 0.35 s, the ping is due at 0.5 s, the second wait ends at 0.8 s, and
        // the tween and the rotation run to 1 s.
        Recorder script = host.AddRecorder("bottle");
        SceneObject body = host.World.CreateObject("body", script.Transform);
        Animator animator = script.Owner.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddState("Rest", new AnimationClip("rest", 0f))
            .AddState("Pour", new AnimationClip("pour", 1f).AddCurve("body", AnimatedProperty.LocalRotation, new Keyframe(0f, 0f), new Keyframe(1f, 90f)))
            .AddTrigger("Pour", "Pour");
        animator.SetTrigger("Pour");
        script.StartSequence(Recorder.Steps(script, 0.35f, 0.45f));
        script.Invoke(nameof(Recorder.Ping), 0.5f);
        script.Transform.MoveTo(new Vec3(10f, 0f, 0f), 1f, script.Pong, Ease.Linear);
        return (script, body, script.Calls);
    }

    /// <summary>
    /// The part from '@' on, a frame number, is cut off because it may differ between a paused and
    /// an unpaused run, so a recorded call without '@' would make the slice throw. Updates are left
    /// out and counted separately by the test. The R format prints time and rotation exactly, so
    /// even a tiny drift shows.
    /// </summary>
    private static string Snapshot(HeadlessHost host, Recorder script, SceneObject body) =>
        $"{host.World.Time:R} {script.Transform.Position} {body.Transform.LocalRotation:R} " +
        string.Join(",", script.Calls.Where(c => !c.Contains("update", StringComparison.Ordinal)).Select(c => c[..c.IndexOf('@', StringComparison.Ordinal)]));

    [Fact]
    public void A_pause_freezes_every_timeline_and_resuming_continues_from_the_same_frame()
    {
        // The same 0.4 s of play, once straight through and once with 90 paused frames in the middle.
        using HeadlessHost straight = new();
        (Recorder? plainScript, SceneObject? plainBody, List<string> _) = BusyWorld(straight);
        straight.StepFor(0.4);
        string plainAtPause = Snapshot(straight, plainScript, plainBody);
        // The total of 1.2 s lies past the end of the longest timeline, 1 s, so the end snapshot
        // also holds the tween's closing call, pong.
        straight.StepFor(0.8);
        string plainEnd = Snapshot(straight, plainScript, plainBody);

        using HeadlessHost paused = new();
        (Recorder? script, SceneObject? body, List<string>? calls) = BusyWorld(paused);
        paused.StepFor(0.4);
        paused.World.Paused = true;
        int updatesBefore = calls.Count(c => c.Contains("update", StringComparison.Ordinal));
        paused.StepFor(1.5);
        Assert.Equal(plainAtPause, Snapshot(paused, script, body));
        Assert.Equal(updatesBefore, calls.Count(c => c.Contains("update", StringComparison.Ordinal)));
        Assert.Equal(0f, paused.World.DeltaTime);

        paused.World.Paused = false;
        paused.StepFor(0.8);
        Assert.Equal(plainEnd, Snapshot(paused, script, body));
        Assert.Contains("bottle.pong", plainEnd, StringComparison.Ordinal);
    }

    [Fact]
    public void Scripts_marked_to_run_while_paused_update_and_buttons_still_click()
    {
        using HeadlessHost host = new();
        // Two scripts differ only in RunsWhilePaused, so the silent board shows that menu's
        // updates come from the flag.
        Recorder menu = host.AddRecorder("menu");
        menu.RunsWhilePaused = true;
        Recorder board = host.AddRecorder("board");
        UiRect rect = host.World.CreateObject("resume").AddComponent<UiRect>();
        rect.SizeDelta = new Vec2(100f, 100f);
        int clicks = 0;
        rect.Owner.AddComponent<UiButton>().OnClick = () => clicks++;
        host.Step();

        host.World.Paused = true;
        host.Step();
        // Clearing after a first paused frame leaves only what is recorded during Tap, which runs
        // the frames that give menu its two calls.
        menu.Calls.Clear();
        board.Calls.Clear();
        host.Tap(rect.ScreenRect.Center);

        Assert.Equal(2, menu.Calls.Count);
        Assert.Empty(board.Calls);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pause_set_during_a_frame_starts_with_the_next_and_a_scene_load_ends_it()
    {
        using HeadlessHost host = new();
        host.World.Scenes.Register("next", _ => { });
        Recorder script = host.AddRecorder("pauser");
        // The pause is set from inside an update, so the rest of that frame still runs with the
        // time it began with.
        script.WhenUpdated = r => r.World.Paused = true;
        script.Transform.MoveTo(new Vec3(1f, 0f, 0f), 1f, ease: Ease.Linear);
        host.Step();
        // The frame that paused still moved the tween; the next one does not.
        Vec3 moved = script.Transform.Position;
        Assert.NotEqual(Vec3.Zero, moved);
        host.Step();
        Assert.Equal(moved, script.Transform.Position);

        host.LoadScene("next");
        Assert.False(host.World.Paused);
    }
}
