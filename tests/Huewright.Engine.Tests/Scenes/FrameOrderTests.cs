/*
 * Pins down the order in which a frame does its work, which scripts rely on: starts, updates,
 * animators, sequences, delayed calls, tweens, then destruction and scene changes. Recorder
 * scripts add lines such as "a.update@2" to a shared list, where the number is the frame count.
 * The tests compare the whole list where order matters, so an extra, missing or moved call fails
 * them. Objects set up before the first step are created in frame 0.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Scenes;

public class FrameOrderTests
{
    [Fact]
    public void Scripts_are_created_at_once_started_next_frame_and_updated_every_frame()
    {
        using HeadlessHost host = new();
        List<string> calls = [];
        host.AddRecorder("a", calls);
        Assert.Equal(["a.create@0"], calls);

        host.Step();
        host.Step();

        // Start and the first update share frame 1, because a script is updated in the same frame
        // it starts in.
        Assert.Equal(["a.create@0", "a.start@1", "a.update@1", "a.update@2"], calls);
    }

    [Fact]
    public void One_frame_runs_updates_animators_sequences_delayed_calls_tweens_then_destroys()
    {
        using HeadlessHost host = new();
        const float OneFrame = 1f / 60f;
        List<string> calls = [];
        SceneObject victim = host.World.CreateObject("victim");
        Recorder script = host.AddRecorder("a", calls);
        script.Owner.AddComponent<Animator>().Controller = new AnimatorController()
            .AddState("only", new AnimationClip("clip", 1f).AddEvent(OneFrame, nameof(Recorder.Pong)));
        // Everything is scheduled in frame 1 with a delay of one frame, and the animator's clip
        // also begins there. All of it falls due in frame 2, so the list shows the order of the
        // phases and not of the delays.
        script.WhenStarted = self =>
        {
            self.StartSequence(Recorder.Steps(self, OneFrame));
            self.Invoke(nameof(Recorder.Ping), OneFrame);
            self.Transform.MoveTo(Vec3.One, OneFrame, () => calls.Add($"tween@{self.World.FrameCount}, victim destroyed={victim.IsDestroyed}"));
        };
        host.Step();
        // Set after the first step so that the destroy is asked for in frame 2, at the start of
        // the sequence being checked.
        script.WhenUpdated = self => self.World.Destroy(victim);
        calls.Clear();

        host.Step();

        // The victim is still alive in the tween callback although the update had already asked
        // for its destruction: Destroy takes effect at the end of the frame.
        Assert.Equal(["a.update@2", "a.pong@2", "step1@2", "a.ping@2", "tween@2, victim destroyed=False"], calls);
        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void Objects_made_during_a_frame_start_in_the_next()
    {
        using HeadlessHost host = new();
        List<string> calls = [];
        host.AddRecorder("a", calls).WhenStarted = self => host.AddRecorder("b", calls);

        host.Step();
        host.Step();

        // "b" is created in the middle of a's start but waits for frame 2. There it starts before
        // a's update, because pending starts run ahead of the updates.
        Assert.Equal(["a.create@0", "a.start@1", "b.create@1", "a.update@1", "b.start@2", "a.update@2", "b.update@2"], calls);
    }

    [Fact]
    public void Disabled_scripts_and_hidden_objects_neither_start_nor_update_until_switched_on()
    {
        using HeadlessHost host = new();
        List<string> calls = [];
        Recorder disabled = host.AddRecorder("disabled", calls);
        // The script was already created while enabled, so its create line appears; switching it
        // off holds back start and update.
        disabled.Enabled = false;
        Recorder hidden = host.AddRecorder("hidden", calls);
        hidden.Owner.Hide();

        host.Step();
        disabled.Enabled = true;
        hidden.Owner.Show();
        host.Step();

        // Both scripts start before either updates, so starts are a separate pass and not paired
        // with each script's first update.
        Assert.Equal(["disabled.create@0", "hidden.create@0", "disabled.start@2", "hidden.start@2", "disabled.update@2", "hidden.update@2"], calls);
    }

    [Fact]
    public void A_failing_update_is_logged_with_the_script_name_and_the_frame_goes_on()
    {
        using HeadlessHost host = new();
        List<string> calls = [];
        host.AddRecorder("bad", calls).WhenUpdated = self => self.Throw();
        host.AddRecorder("good", calls);

        host.Step();
        host.Step();

        Assert.Contains("good.update@2", calls);
        // Two identical lines for two frames: a script that throws is not switched off, and it is
        // called again in the next frame.
        Assert.Equal(2, host.LogLines.Count(l => l == "Recorder on bad: OnUpdate failed: InvalidOperationException: boom"));
    }

    [Fact]
    public void A_scene_load_mid_frame_takes_effect_at_the_end_of_that_frame()
    {
        using HeadlessHost host = new();
        List<string> calls = [];
        host.World.Scenes.Register("Next", scene =>
        {
            SceneObject made = scene.CreateObject("fresh");
            made.AddComponent<Recorder>().Calls = calls;
        });
        Recorder old = host.AddRecorder("old", calls);
        host.Step();
        old.WhenUpdated = self =>
        {
            self.World.LoadScene("Next");
            // A tween of zero length finishes in the frame that begins it, so its callback runs
            // after LoadScene was called but before the scene changes.
            self.Transform.MoveTo(Vec3.One, 0f, () => calls.Add($"tween sees {self.World.ActiveScene.Name}"));
        };
        calls.Clear();

        host.Step();
        Assert.Equal(["old.update@2", "tween sees ", "fresh.create@2"], calls);
        Assert.True(old.Owner.IsDestroyed);
        Assert.Equal("Next", host.World.ActiveScene.Name);

        host.Step();
        // Skips the three lines of the frame before. The new scene's script was created at the end
        // of frame 2, so it starts in frame 3.
        Assert.Equal(["fresh.start@3", "fresh.update@3"], calls.Skip(3));
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_the_caller_with_the_name()
    {
        using HeadlessHost host = new();
        // The name is checked during the call, so the exception reaches the caller with no frame
        // stepped.
        MissingResourceException error = Assert.Throws<MissingResourceException>(() => host.LoadScene("Nowhere"));
        Assert.Contains("\"Nowhere\"", error.Message, StringComparison.Ordinal);
    }
}
