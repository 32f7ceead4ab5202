/*
 * Walks through the tutorial shown at global level 1: lift the first bottle, pour into the second,
 * swipe the second up. Manager.helpAction holds the current step and changes at once, while the
 * hand that points to it can appear later, so the tests check both before and after waiting.
 */
using Huewright.Engine;

public sealed class TutorialTests : IDisposable
{
    private const string TwoBottles = """
        { "colors": ["#F25C54", "#FFD23F"], "listOfWaterLevel": ["full", "half"], "mixes": ["#F25C54", "#FFD23F"] }
        """;

    /// <summary>
    /// The level is written twice because the stored level 1 picks the second entry of the list.
    /// </summary>
    private readonly TestContent content = TestContent.WithLevels(TwoBottles, TwoBottles);
    private readonly GameTestHost game;

    public TutorialTests() => game = GameTestHost.Start(level: 1, globalLevel: 1, contentRoot: content.Root);

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    private GameManager Manager => game.Manager;
    private MBottle First => game.Bottles[0];
    private MBottle Second => game.Bottles[1];

    /// <summary>
    /// Joins the numbers of the hands on show, so "2" means only the second hand and "" means none.
    /// An unwanted extra hand also breaks the comparison.
    /// </summary>
    private string Hands => (Manager.helpHand1.IsShown ? "1" : "") + (Manager.helpHand2.IsShown ? "2" : "") + (Manager.helpHand3.IsShown ? "3" : "");

    [Fact]
    public void TheFirstLevelWalksThroughLiftPourAndSwipe()
    {
        Assert.Equal(("HelpHand1", "1"), (Manager.helpAction, Hands));
        Assert.True(Manager.level1Help.IsShown);
        Assert.False(Manager.buttonRetry.IsShown);
        Assert.Same(First.Owner, Manager.bottleHelp1);
        Assert.Same(Second.Owner, Manager.bottleHelp2);

        // Neither tapping the second bottle nor swiping the first is the move asked for, so
        // nothing may be lifted.
        game.Tap(Second);
        game.SwipeUp(First);
        game.StepFor(0.6);
        Assert.Null(Manager.currentClickBottle);

        game.Tap(First);
        Assert.Equal(("Help2", ""), (Manager.helpAction, Hands));
        game.StepFor(0.5);
        Assert.Equal("2", Hands);

        // Once the second hand shows, tapping the lifted bottle no longer puts it back.
        game.Tap(First);
        game.StepFor(0.5);
        Assert.Same(First, Manager.currentClickBottle);

        game.Tap(Second);
        Assert.Equal(("SwipeHelp", ""), (Manager.helpAction, Hands));
        game.StepUntil(() => !Manager.isFilling, "the pour never completed");
        Assert.Equal("3", Hands);
        game.StepUntilIdle();

        game.Tap(First);
        // A downward swipe does not count as the last step, and the tap on the first bottle is
        // ignored too.
        game.Swipe(Second, new Vec2(0f, -GameTestHost.SwipeLength));
        game.StepFor(0.6);
        Assert.Null(Manager.currentClickBottle);
        Assert.Equal(("SwipeHelp", "3"), (Manager.helpAction, Hands));

        game.SwipeUp(Second);
        Assert.Equal(("", ""), (Manager.helpAction, Hands));
        game.StepUntilChecking(Second);
        Assert.False(Manager.buttonRetry.IsShown);
    }

    [Fact]
    public void APourBeforeTheSecondHandShowsStillMovesOnToTheSwipe()
    {
        game.Tap(First);
        game.Tap(Second);
        game.StepUntil(() => !Manager.isFilling, "the pour never completed");

        Assert.Equal(("SwipeHelp", "3"), (Manager.helpAction, Hands));
        // Waits past the moment the second hand was due, which must not turn up late and make this
        // "23".
        game.StepFor(1);
        Assert.Equal("3", Hands);
    }

    /// <summary>
    /// Before the second hand shows, a second tap still puts the bottle down. The tutorial must
    /// then return to its first step and let the player go through it again.
    /// </summary>
    [Fact]
    public void PuttingTheBottleBackBeforeTheSecondHandShowsStartsTheTutorialOver()
    {
        game.Tap(First);
        game.Tap(First);
        game.StepFor(0.6);

        Assert.Equal(("HelpHand1", "1"), (Manager.helpAction, Hands));
        game.Tap(First);
        game.StepFor(0.5);
        game.Tap(Second);
        Assert.True(Manager.isFilling);
    }
}
