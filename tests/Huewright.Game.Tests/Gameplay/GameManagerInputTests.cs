/*
 * Checks how the board answers taps and swipes in each of its states: at rest, with a bottle
 * lifted, during a pour, on the way to the check point and during the check. Every test gets its
 * own content and running game from the constructor. Gestures go in through the game host, time is
 * stepped so that flights can finish, and the outcome is read from bottle positions and the
 * GameManager's fields.
 */
using Huewright.Engine;

public sealed class GameManagerInputTests : IDisposable
{
    private readonly TestContent content = TestContent.WithLevels(TestContent.FourBottles, TestContent.FourBottles);
    private readonly GameTestHost game;

    public GameManagerInputTests() => game = GameTestHost.Start(contentRoot: content.Root);

    /// <summary>
    /// The game goes first because it was started from the content's root.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// These four names rest on the order of the bottles in TestContent.FourBottles; another order
    /// there would make the tests act on the wrong bottles.
    /// </summary>
    private MBottle Red => game.Bottles[0];
    private MBottle BlueHalf => game.Bottles[1];
    private MBottle YellowEmpty => game.Bottles[2];
    private MBottle GreenFull => game.Bottles[3];

    private static bool IsLifted(MBottle bottle) => GameTestHost.IsLifted(bottle);

    private static bool IsAtRest(MBottle bottle) => GameTestHost.IsAt(bottle, bottle.defaultPos);

    /// <summary>
    /// Compares references, so it is true for just the one bottle the manager holds as being
    /// checked.
    /// </summary>
    private bool IsChecking(MBottle bottle) => game.Manager.lastMatchCheckingBottle == bottle;

    /// <summary>
    /// The length of the whole movement decides between tap and swipe, and its direction decides
    /// what a swipe does. (0, -120) is longer than 96 pixels, so it is no tap, but it points down,
    /// so the bottle is neither lifted nor checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 96f, "lifted")]       // exactly a tenth of the 960-pixel screen: still a tap
    [InlineData(0f, 96.5f, "checked")]
    [InlineData(60f, 80f, "checked")]     // 100 pixels up and to the side
    [InlineData(120f, 0f, "checked")]     // level swipes count as upward
    [InlineData(0f, -120f, "nothing")]    // downward swipes do nothing
    public void ReleaseFartherThanATenthOfTheScreenHeightIsASwipe(float dx, float dy, string outcome)
    {
        game.Swipe(Red, new Vec2(dx, dy));
        game.StepFor(0.6);

        // Both comparisons run for every row, so a tap must also not start a check and a swipe
        // must not leave the bottle lifted.
        Assert.Equal(outcome == "lifted", IsLifted(Red));
        Assert.Equal(outcome == "checked", IsChecking(Red));
        if (outcome == "nothing")
        {
            Assert.True(IsAtRest(Red));
            Assert.Null(game.Manager.currentClickBottle);
        }
    }

    [Fact]
    public void TapOnAnEmptyBottleWithNothingLiftedDoesNothing()
    {
        game.Tap(YellowEmpty);
        game.StepFor(0.6);

        Assert.Null(game.Manager.currentClickBottle);
        Assert.True(IsAtRest(YellowEmpty));
    }

    [Fact]
    public void SwipeOnAnEmptyBottleDoesNothingAndTheLiftedBottleStaysLifted()
    {
        game.Tap(Red);
        game.StepFor(0.6);
        game.SwipeUp(YellowEmpty);
        game.StepFor(0.6);

        Assert.True(IsLifted(Red));
        Assert.Same(Red, game.Manager.currentClickBottle);
        Assert.True(IsAtRest(YellowEmpty));
        Assert.False(game.Manager.isCheckingMatch);
    }

    [Fact]
    public void WithABottleLiftedATapOnAFullBottleDoesNothing()
    {
        game.Tap(Red);
        game.StepFor(0.6);
        game.Tap(GreenFull);
        game.StepFor(0.6);

        // The lifted bottle stays the chosen one: a tap on a full bottle neither pours nor moves
        // the selection to it.
        Assert.True(IsLifted(Red));
        Assert.False(game.Manager.isFilling);
        Assert.Equal(eWaterAmount.full, GreenFull.waterLevel);
    }

    [Fact]
    public void TappingTheLiftedBottleAgainPutsItBack()
    {
        game.Tap(Red);
        game.StepFor(0.6);
        game.Tap(Red);

        // The selection is cleared at once by the second tap, while the bottle needs up to half a
        // second more to reach its place.
        Assert.Null(game.Manager.currentClickBottle);
        game.StepFor(0.5);
        Assert.True(IsAtRest(Red));
        Assert.Equal(1, Red.sortingRen[0].SortingOrder);
    }

    [Fact]
    public void SwipingAnotherBottleSendsTheLiftedOneBackAndTheOtherToTheCheck()
    {
        game.Tap(Red);
        game.StepFor(0.6);
        game.SwipeUp(BlueHalf);
        game.StepFor(0.5);

        Assert.True(IsAtRest(Red));
        Assert.True(IsChecking(BlueHalf));
        // A swiped bottle also becomes currentClickBottle, in place of the one that was lifted.
        Assert.Same(BlueHalf, game.Manager.currentClickBottle);
    }

    [Fact]
    public void InputDuringAPourDoesNothingAndReturnsAsSoonAsThePourerFliesBack()
    {
        game.Tap(Red);
        game.StepFor(0.6);
        game.Tap(YellowEmpty);
        game.StepFor(0.8);

        // Both gestures come while Red is pouring. They must be dropped, not kept for later, so
        // the bottles are looked at again after more time has passed.
        game.Tap(GreenFull);
        game.SwipeUp(BlueHalf);
        game.StepFor(0.3);
        Assert.True(IsAtRest(GreenFull));
        Assert.True(IsAtRest(BlueHalf));
        Assert.False(game.Manager.isCheckingMatch);

        // isFilling turns false before the pourer is home. The next check pins that gap, and the
        // tap after it shows that the board takes input during the flight back.
        game.StepUntil(() => !game.Manager.isFilling, "the pour never completed");
        Assert.False(IsAtRest(Red));
        game.Tap(GreenFull);
        game.StepFor(0.5);
        Assert.True(IsLifted(GreenFull));
    }

    [Fact]
    public void WhileASwipedBottleFliesToTheCheckPointTheBoardIgnoresInput()
    {
        // The four gestures after the swipe are sent before the bottle is stepped to the check
        // point. Each would do something on a board at rest or with a bottle lifted, so any that
        // got through would show in the checks below.
        game.SwipeUp(BlueHalf);
        game.Tap(BlueHalf);
        game.Tap(GreenFull);
        game.SwipeUp(Red);
        game.Tap(YellowEmpty);
        game.StepUntilChecking(BlueHalf);

        Assert.Same(BlueHalf, game.Manager.currentClickBottle);
        Assert.False(game.Manager.isFilling);
        Assert.All([Red, GreenFull, YellowEmpty], bottle => Assert.True(IsAtRest(bottle)));
        Assert.NotNull(game.Manager.SwipeUpRoutine);
    }

    [Fact]
    public void APressDuringACheckCancelsItAndTheBottleComesBack()
    {
        game.SwipeUp(BlueHalf);
        game.StepUntilChecking(BlueHalf);
        game.StepFor(0.2);

        // The press is used up by cancelling: it ends the check but does not also lift the bottle
        // it landed on.
        game.Tap(GreenFull);

        Assert.Null(game.Manager.lastMatchCheckingBottle);
        Assert.Null(game.Manager.currentClickBottle);
        Assert.False(game.Manager.textAccuracyP.IsShown);
        Assert.True(IsAtRest(GreenFull));
        // The selection and the check are cleared with the press itself, but the bottle still has
        // to fly home, so its position is waited for.
        game.StepUntil(() => IsAtRest(BlueHalf), "the bottle never came back", 40);
        Assert.False(game.Manager.isCheckingMatch);
    }

    [Fact]
    public void APressWhileTheMatchEffectShowsDoesNotCancel()
    {
        game.SwipeUp(Red);
        game.StepUntilChecking(Red);
        game.StepUntil(() => game.Manager.effectMatched.IsShown, "a perfect match never showed its effect", 120);

        // Once the match effect shows, the result stands. The same press that cancels a running
        // check in the test above leaves the manager and the bottle as they are.
        game.Tap(GreenFull);

        Assert.Same(Red, game.Manager.lastMatchCheckingBottle);
        Assert.True(game.Manager.isCheckingMatch);
        Assert.False(IsAtRest(Red));
    }
}
