/*
 * Checks that transform tweens give the same result for different step lengths, land exactly on
 * their target, and end properly when killed, orphaned or failing. Each test builds a headless
 * host, starts tweens on fresh objects and advances time with StepFor. Completion callbacks write
 * to captured locals, which the test reads afterwards beside the positions and the host's log.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Tweens;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    public void One_step_of_a_second_equals_ten_steps_of_a_tenth(Ease ease)
    {
        (Vec3 Middle, Vec3 End, int Completions) Run(double step)
        {
            using HeadlessHost host = new(new HeadlessOptions { FixedStep = step });
            SceneObject bottle = host.World.CreateObject("bottle");
            bottle.Transform.Position = new Vec3(-2f, 1f, 0f);
            int completions = 0;
            bottle.Transform.MoveTo(new Vec3(3f, 9f, 0f), 1f, () => completions++, ease);
            // Half a second is one coarse step or five fine ones, so both runs are sampled midway
            // through the move. The later 1.5 seconds run past its end, where a repeated
            // completion would raise the count.
            host.StepFor(0.5);
            Vec3 middle = bottle.Transform.Position;
            host.StepFor(1.5);
            return (middle, bottle.Transform.Position, completions);
        }

        (Vec3 Middle, Vec3 End, int Completions) coarse = Run(0.5);
        (Vec3 Middle, Vec3 End, int Completions) fine = Run(0.1);

        Assert.Equal(new Vec3(3f, 9f, 0f), coarse.End);
        // Compares midpoint, end and completion count exactly, with no tolerance for error summed
        // over small steps.
        Assert.Equal(coarse, fine);
        Assert.Equal(1, fine.Completions);
    }

    [Fact]
    public void A_local_move_ends_at_its_local_target_and_completes_in_the_frame_it_ends()
    {
        using HeadlessHost host = new();
        SceneObject bottle = host.World.CreateObject("bottle");
        bottle.Transform.Position = new Vec3(4f, 0f, 0f);
        bottle.Transform.LocalScale = new Vec3(2f, 2f, 1f);
        SceneObject mask = host.World.CreateObject("mask", bottle.Transform);
        long completedAt = -1;

        mask.Transform.MoveLocalTo(new Vec3(0f, 1.5f, 0f), 1f, () => completedAt = host.World.FrameCount);
        host.StepFor(2);

        // One second is 60 frames at the default step; a completion put off to the next frame
        // would give 61.
        Assert.Equal(60, completedAt);
        Assert.Equal(new Vec3(0f, 1.5f, 0f), mask.Transform.LocalPosition);
        // The parent's scale of 2 doubles the local height, 1.5 × 2 = 3, and its position adds 4
        // to x.
        Assert.Equal(new Vec3(4f, 3f, 0f), mask.Transform.Position);
    }

    [Fact]
    public void A_killed_tween_or_one_whose_object_was_destroyed_stops_without_completing()
    {
        using HeadlessHost host = new();
        SceneObject a = host.World.CreateObject("a");
        SceneObject b = host.World.CreateObject("b");
        int completions = 0;
        Tween killed = a.Transform.MoveTo(new Vec3(10f, 0f, 0f), 0.5f, () => completions++);
        Tween orphaned = b.Transform.MoveTo(new Vec3(10f, 0f, 0f), 0.5f, () => completions++);

        host.StepFor(0.25);
        // Taken halfway through the tween, so any movement after the kill shows up as a different
        // position.
        Vec3 stoppedAt = a.Transform.Position;
        killed.Kill();
        host.World.Destroy(b);
        host.StepFor(1);

        Assert.Equal(0, completions);
        Assert.Equal(stoppedAt, a.Transform.Position);
        Assert.False(orphaned.IsActive);
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_other_tweens_finish()
    {
        using HeadlessHost host = new();
        SceneObject a = host.World.CreateObject("a");
        bool otherDone = false;
        a.Transform.MoveTo(Vec3.One, 0.1f, () => throw new InvalidOperationException("no bottle"));
        // Same length as the failing tween, so both are due together and the exception must not
        // cut off this one.
        a.Transform.MoveTo(Vec3.One, 0.1f, () => otherDone = true);

        host.StepFor(0.5);

        Assert.True(otherDone);
        Assert.Equal(["Tween on a: completion failed: InvalidOperationException: no bottle"], host.LogLines);
    }
}
