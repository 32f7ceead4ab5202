/*
 * Checks the timing and lifetime of sequences and delayed calls on a Script. A HeadlessHost
 * advances fixed frames while a Recorder notes each call as name@frame, so the tests can assert
 * the exact frame in which something ran. StopAfter and FailAfter are small sequences that act on
 * another sequence or throw after a wait.
 */
using System.Collections;
using Huewright.Engine;

namespace Huewright.Engine.Tests.Sequences;

public class SequenceTests
{
    /// <summary>
    /// The frame is seconds times hertz, rounded up: 0.35 s at 30 Hz is 10.5 frames, so the wait
    /// ends in frame 11, and 0.001 s still costs one frame. As a float, 0.85 is slightly more than
    /// 0.85, yet it must end in frame 51 and not slip to 52.
    /// </summary>
    [Theory]
    [InlineData(60, 0.35f, 21)]
    [InlineData(60, 0.5f, 30)]
    [InlineData(60, 0.85f, 51)]
    [InlineData(60, 1.3f, 78)]
    [InlineData(60, 0.001f, 1)]
    [InlineData(30, 0.35f, 11)]
    [InlineData(144, 2f, 288)]
    public void A_wait_resumes_in_the_first_frame_at_or_after_its_end(int hertz, float seconds, int frames)
    {
        using HeadlessHost host = new(new HeadlessOptions { FixedStep = 1.0 / hertz });
        Recorder script = host.AddRecorder("a");
        script.StartSequence(Recorder.Steps(script, seconds));

        host.StepUntil(() => script.Calls.Exists(c => c.StartsWith("step1", StringComparison.Ordinal)), frames + 5, "the wait to end");

        Assert.Equal(["step0@0", $"step1@{frames}"], script.Calls.Where(c => c.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void Chained_waits_add_up_in_game_time_and_null_waits_one_frame()
    {
        using HeadlessHost host = new();
        Recorder script = host.AddRecorder("a");
        host.Step();
        script.Calls.Clear();

        // Started in frame 1, the waits add 21 and 27 frames, giving 22 and 49. The steps for -1
        // and 0 then take one frame each, giving 50 and 51.
        script.StartSequence(Recorder.Steps(script, 0.35f, 0.45f, -1f, 0f));
        host.StepFor(2);

        Assert.Equal(["step0@1", "step1@22", "step2@49", "step3@50", "step4@51"], script.Calls.Where(c => c.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stopping_through_the_handle_ends_the_sequence_even_from_inside_another()
    {
        using HeadlessHost host = new();
        Recorder script = host.AddRecorder("a");
        // The first sequence would reach step2 in frame 12, but the other one stops it after 0.15
        // s, in frame 9, so only step0 and step1 are recorded.
        SequenceHandle first = script.StartSequence(Recorder.Steps(script, 0.1f, 0.1f));
        script.StartSequence(StopAfter(script, first, 0.15f));

        host.StepFor(1);

        Assert.False(first.IsRunning);
        Assert.Equal(["step0@0", "step1@6"], script.Calls.Where(c => c.StartsWith("step", StringComparison.Ordinal)));
        // Stopping a sequence that has already ended, or passing null, must do nothing and not
        // throw.
        script.StopSequence(first);
        script.StopSequence(null);
    }

    [Fact]
    public void A_sequence_of_a_destroyed_object_ends_quietly()
    {
        using HeadlessHost host = new();
        Recorder script = host.AddRecorder("a");
        SequenceHandle handle = script.StartSequence(Recorder.Steps(script, 0.5f));

        // The object goes away halfway through the 0.5 s wait, so step1 is still pending when its
        // owner is destroyed.
        host.StepFor(0.25);
        host.World.Destroy(script.Owner);
        host.StepFor(1);

        Assert.False(handle.IsRunning);
        Assert.DoesNotContain(script.Calls, c => c.StartsWith("step1", StringComparison.Ordinal));
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void A_failing_step_is_logged_and_ends_only_its_own_sequence()
    {
        using HeadlessHost host = new();
        Recorder script = host.AddRecorder("a");
        // The failure comes in frame 6, before the healthy sequence wakes in frame 12, so reaching
        // step1@12 shows that the exception did not stop the other sequence.
        SequenceHandle bad = script.StartSequence(FailAfter(0.1f));
        script.StartSequence(Recorder.Steps(script, 0.2f));

        host.StepFor(0.5);

        Assert.False(bad.IsRunning);
        Assert.Contains("step1@12", script.Calls);
        Assert.Equal(["Recorder on a: sequence step failed: InvalidOperationException: step broke"], host.LogLines);
    }

    [Fact]
    public void A_delayed_call_runs_once_by_name_after_its_delay()
    {
        using HeadlessHost host = new();
        Recorder script = host.AddRecorder("a");
        host.Step();

        script.Invoke(nameof(Recorder.Ping), 0.5f);
        // Asked for second but due first: from frame 1, 0.25 s is 15 frames and 0.5 s is 30, hence
        // frames 16 and 31. Skip(2) passes over the two other entries that stand ahead of them in
        // the list.
        script.Invoke("Hidden", 0.25f);
        host.StepFor(2);

        Assert.Equal(["a.hidden@16", "a.ping@31"], script.Calls.Where(c => !c.Contains("update")).Skip(2));
    }

    [Fact]
    public void A_delayed_call_to_a_missing_method_fails_at_once_and_one_of_a_destroyed_object_never_runs()
    {
        using HeadlessHost host = new();
        Recorder script = host.AddRecorder("a");

        // The name is looked up when Invoke is called, so a misspelt one throws here and not half
        // a second later.
        MissingResourceException error = Assert.Throws<MissingResourceException>(() => script.Invoke("ShowHelp3", 0.5f));
        Assert.Contains("Recorder.ShowHelp3", error.Message, StringComparison.Ordinal);

        script.Invoke(nameof(Recorder.Ping), 0.1f);
        host.World.Destroy(script.Owner);
        host.StepFor(1);
        Assert.DoesNotContain(script.Calls, c => c.Contains("ping"));
    }

    [Fact]
    public void Waits_of_one_length_are_one_cached_object()
    {
        // Same compares references, so equal lengths must give one shared object; a wait therefore
        // cannot hold the progress of a single sequence.
        Assert.Same(Wait.Seconds(0.35f), Wait.Seconds(0.35f));
    }

    private static IEnumerator StopAfter(Script script, SequenceHandle other, float seconds)
    {
        yield return Wait.Seconds(seconds);
        script.StopSequence(other);
    }

    private static IEnumerator FailAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        throw new InvalidOperationException("step broke");
    }
}
