namespace Huewright.Desktop.Tests;

public class FramePacerTests
{
    private static readonly TimeSpan Step = TimeSpan.FromTicks(166_667);

    [Theory]
    // Milliseconds between window frames, and the world steps each one runs.
    [InlineData(new[] { 16.6667, 16.6667, 16.6667 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 10.0, 10.0, 10.0, 10.0 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 40.0, 11.0 }, new[] { 2, 1 })]
    // A stall runs at most five steps and lets the rest go; the frames after it run one each again.
    [InlineData(new[] { 500.0, 16.6667, 16.6667 }, new[] { 5, 1, 1 })]
    [InlineData(new[] { 0.0, -3.0, 16.6667 }, new[] { 0, 0, 1 })]
    public void Runs_the_steps_that_fell_due_and_at_most_five_at_once(double[] elapsed, int[] steps)
    {
        var pacer = new FramePacer(Step, maxStepsAtOnce: 5);
        Assert.Equal(steps, elapsed.Select(ms => pacer.StepsFor(TimeSpan.FromMilliseconds(ms))));
    }

    [Fact]
    public void Keeps_time_over_a_minute_of_uneven_frames_and_says_when_the_next_step_is_due()
    {
        var pacer = new FramePacer(Step, maxStepsAtOnce: 5);
        int steps = 0;
        for (int i = 0; i < 3600; i++)
        {
            steps += pacer.StepsFor(TimeSpan.FromMilliseconds(i % 3 == 0 ? 25.0 : 12.5));
        }

        Assert.InRange(steps, 3599, 3600);
        Assert.InRange(pacer.UntilNextStep, TimeSpan.Zero, Step);

        pacer.StepsFor(TimeSpan.FromMilliseconds(6.0));
        pacer.Reset();
        Assert.Equal(Step, pacer.UntilNextStep);
    }
}
