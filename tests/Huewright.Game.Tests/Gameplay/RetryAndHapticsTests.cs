/*
 * Checks what the in-game retry reports and when the device pulses, on a board of four bottles
 * from temporary content. Recording versions of the analytics and haptics services are read back
 * from the world after the moves have been stepped through.
 */
using Huewright.Engine;

public sealed class RetryAndHapticsTests : IDisposable
{
    private readonly TestContent content = TestContent.WithLevels(TestContent.FourBottles, TestContent.FourBottles);
    private readonly GameTestHost game;

    public RetryAndHapticsTests() => game = GameTestHost.Start(level: 1, globalLevel: 3, contentRoot: content.Root, lap: 0);

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The count only grows, so a test takes a reading first and compares against it.
    /// </summary>
    private int Pulses => ((RecordingHaptics)game.World.Haptics).HeavyImpacts;

    private MBottle Red => game.Bottles[0];
    private MBottle BlueHalf => game.Bottles[1];
    private MBottle YellowEmpty => game.Bottles[2];

    [Fact]
    public void The_in_game_retry_reports_the_level_as_failed_then_starts_it_again()
    {
        game.Manager.ButtonRetry();
        game.StepFor(0.4);

        IReadOnlyList<(ProgressionStatus Status, string Progression)> events = ((RecordingAnalytics)game.World.Analytics).Events;
        Assert.Equal([(ProgressionStatus.Start, "0-1"), (ProgressionStatus.Fail, "0-1"), (ProgressionStatus.Start, "0-1")], events);
        Assert.Contains("L|INF: level 3 with unique level id 1 on lap 0 has ended.", game.LogLines);
        // A failed attempt leaves both stored levels where they were.
        Assert.Equal((1, 3), (game.World.Preferences.GetInt("Level"), game.World.Preferences.GetInt("GlobalLevel")));
    }

    [Fact]
    public void A_lift_a_pour_and_an_arrival_at_the_check_each_pulse_once_and_nothing_else_does()
    {
        int before = Pulses;
        game.Tap(Red);
        Assert.Equal(before + 1, Pulses);

        game.StepFor(0.6);
        game.Tap(YellowEmpty);
        Assert.Equal(before + 2, Pulses);
        game.StepUntilIdle();
        // Letting the pour run to its end adds no pulse, since its one pulse came with the tap.
        Assert.Equal(before + 2, Pulses);

        game.SwipeUp(BlueHalf);
        game.StepFor(0.3);
        // The swipe itself is silent; the third pulse comes when the bottle reaches the check.
        Assert.Equal(before + 2, Pulses);
        game.StepUntilChecking(BlueHalf);
        Assert.Equal(before + 3, Pulses);
    }
}
