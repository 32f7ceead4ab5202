using Huewright.Engine;

public sealed class SwipeTimingTests : IDisposable
{
    private readonly TestContent content = TestContent.WithLevels(TestContent.FourBottles, TestContent.FourBottles);
    private readonly GameTestHost game;

    public SwipeTimingTests() => game = GameTestHost.Start(contentRoot: content.Root);

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    private MBottle Red => game.Bottles[0];
    private MBottle BlueHalf => game.Bottles[1];
    private MBottle GreenFull => game.Bottles[3];

    [Fact]
    public void A_bottle_home_from_a_low_score_leaves_the_next_check_guarded_and_the_board_usable()
    {
        game.SwipeUp(BlueHalf);
        game.StepUntilChecking(BlueHalf);
        game.StepUntil(() => !game.Manager.isCheckingMatch, "the low score never sent the bottle home", 600);

        // The second swipe comes while the first bottle is still on its way home, and that bottle lands before the
        // second reaches the check point: a tap on the second bottle in that gap must not take it back.
        game.StepFor(0.2);
        game.SwipeUp(GreenFull);
        game.StepUntil(() => GameTestHost.IsAt(BlueHalf, BlueHalf.defaultPos), "the first bottle never came home", 60);
        Assert.True(game.Manager.isCheckingMatch);
        game.Tap(GreenFull);

        game.StepUntilChecking(GreenFull);
        Assert.Same(GreenFull, game.Manager.currentClickBottle);
        game.StepUntilIdle();
        game.Tap(Red);
        game.StepFor(0.6);
        Assert.True(GameTestHost.IsLifted(Red));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flick_is_read_where_the_pointer_was_let_go_not_where_it_went_after()
    {
        Vec2 start = game.ScreenOf(BlueHalf);
        game.Host.PointerDown(start);
        game.Step();
        game.Host.PointerUp(at: new Vec2(start.x, start.y + 150f));
        // The pointer goes on and ends, by the frame that sees the release, next to where it was pressed.
        game.Host.PointerMove(new Vec2(start.x, start.y + 20f));
        game.Step();

        game.StepUntilChecking(BlueHalf);
        Assert.False(GameTestHost.IsLifted(BlueHalf));
    }
}
