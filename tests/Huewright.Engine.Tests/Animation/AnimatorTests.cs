/*
 * Steps a headless world frame by frame to check how an Animator changes state, drives the objects
 * below it and calls script methods from clip events. PouringBottle builds the shared setup, and
 * the calling test disposes the host it returns. A trigger is acted on in the next step, so the
 * tests set it, step once to enter the state, and then step on by clip time.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The animator sits on the bottle, so curve paths start below it: "body", then "body/water".
    /// Pour passes to Half by itself through next, while Full waits for a trigger.
    /// </summary>
    private static (HeadlessHost Host, Recorder Bottle, Animator Animator, SceneObject Water) PouringBottle()
    {
        HeadlessHost host = new();
        Recorder bottle = host.AddRecorder("bottle");
        SceneObject body = host.World.CreateObject("body", bottle.Transform);
        SceneObject water = host.World.CreateObject("water", body.Transform);
        water.AddComponent<SpriteRenderer>();
        AnimationClip pour = new AnimationClip("pour", 1f)
            .AddCurve("body", AnimatedProperty.LocalRotation, new Keyframe(0f, 0f), new Keyframe(0.5f, 90f), new Keyframe(1f, 90f))
            .AddCurve("body/water", AnimatedProperty.ColorAlpha, new Keyframe(0f, 1f), new Keyframe(1f, 0f))
            .AddEvent(1f, nameof(Recorder.Ping));
        AnimationClip rest = new AnimationClip("rest", 0f)
            .AddCurve("body/water", AnimatedProperty.Shown, new Keyframe(0f, 0f));
        Animator animator = bottle.Owner.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddState("Full", new AnimationClip("full", 0f))
            .AddState("Pour", pour, next: "Half")
            .AddState("Half", rest)
            .AddTrigger("FillFromFull", "Pour")
            .AddTrigger("Half", "Half");
        return (host, bottle, animator, water);
    }

    [Fact]
    public void A_trigger_plays_its_clip_whose_curves_drive_child_paths()
    {
        (HeadlessHost? host, Recorder? bottle, Animator? animator, SceneObject? water) = PouringBottle();
        using HeadlessHost _ = host;
        host.Step();
        Assert.Equal("Full", animator.CurrentState);

        animator.SetTrigger("FillFromFull");
        host.Step();
        // The step before entered Pour at time 0, so this lands on 0.25 s. Rotation is halfway to
        // its key at 0.5 s (90 * 0.25 / 0.5 = 45) and alpha is 1 - 0.25 = 0.75.
        host.StepFor(0.25);

        Assert.Equal("Pour", animator.CurrentState);
        Assert.Equal(45f, water.Transform.Parent!.LocalRotation, 3);
        Assert.Equal(0.75f, water.GetComponent<SpriteRenderer>()!.Color.a, 3);
    }

    [Fact]
    public void An_event_at_the_very_end_fires_once_and_the_clip_hands_over_to_its_next_state()
    {
        (HeadlessHost? host, Recorder? bottle, Animator? animator, SceneObject? water) = PouringBottle();
        using HeadlessHost _ = host;
        host.Step();
        animator.SetTrigger("FillFromFull");
        host.Step();

        // Pour is entered in frame 2, so 59 more frames end at frame 61, one short of the clip's
        // end; frame 62 fires the event.
        host.StepFor(59.0 / 60);
        Assert.DoesNotContain(bottle.Calls, c => c.Contains("ping"));
        host.Step();
        host.StepFor(1);

        Assert.Equal(["bottle.ping@62"], bottle.Calls.Where(c => c.Contains("ping")));
        Assert.Equal("Half", animator.CurrentState);
        // Half has no curve for the body, so the rotation keeps Pour's last value.
        Assert.Equal(90f, water.Transform.Parent!.LocalRotation);
        Assert.False(water.ActiveSelf);
    }

    [Fact]
    public void Unknown_triggers_and_event_receivers_are_logged_and_change_nothing()
    {
        (HeadlessHost? host, Recorder? bottle, Animator? animator, SceneObject? water) = PouringBottle();
        using HeadlessHost _ = host;
        // Full is entered in the first step, which fires this event. The exact log list below also
        // proves that the second step does not repeat it.
        animator.Controller!.FindState("Full")!.Clip!.AddEvent(0f, "NoSuchMethod");
        host.Step();

        animator.SetTrigger("Sideways");
        host.Step();

        Assert.Equal("Full", animator.CurrentState);
        Assert.Equal(["Animator on bottle: no script has a method \"NoSuchMethod\"", "Animator on bottle: no trigger \"Sideways\""], host.LogLines);
    }
}
