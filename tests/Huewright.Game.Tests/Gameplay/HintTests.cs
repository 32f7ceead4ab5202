/*
 * Checks the hint button: when it appears, what a hint points at, and what using hints costs in
 * stars. The board tests earn the button by two missed checks, then press it and read the solution
 * held in HintButton.shown, whose first pour is the one to make next. LevelSolver gives the
 * yardstick for those solutions. The star test skips the board and sets the number of hints used
 * directly on a MatchCheckScene.
 */
using Huewright.Engine;

public sealed class HintTests
{
    /// <summary>
    /// The component sits on the "Hints" object, apart from the "ButtonHint" object that is shown
    /// and tapped.
    /// </summary>
    private static HintButton Hint(GameTestHost game) => game.World.ActiveScene.Find("Hints")!.GetComponent<HintButton>()!;

    private static SceneObject Button(GameTestHost game) => game.World.ActiveScene.Find("ButtonHint")!;

    private static void Press(GameTestHost game)
    {
        Rect r = Button(game).GetComponent<UiRect>()!.ScreenRect;
        game.Host.Tap(new Vec2(r.x + r.width / 2f, r.y + r.height / 2f));
    }

    /// <summary>
    /// Needs a bottle whose colour does not match the target. Waiting until the game is idle
    /// matters, since the board would not take the next gesture while the check is still running.
    /// </summary>
    private static void Miss(GameTestHost game, MBottle bottle)
    {
        game.SwipeUp(bottle);
        game.StepUntilChecking(bottle);
        game.StepUntilIdle();
    }

    [Fact]
    public void AfterTwoMissesEveryHintIsTheNextPourOfAParSolutionAndFollowingThemPassesInPar()
    {
        // Candy Shop, par 2: a pour off the path first, so the hints start from a board the player made.
        using var game = GameTestHost.Start(level: GameTestHost.ShippedLevel("Candy Shop"));
        // Par is solved for the level as it starts, before the stray pour below.
        int par = LevelSolver.Solve(game.LevelManager.levelData).Par!.Value;
        game.Pour(game.Bottles[2], game.Bottles[3]);
        // One miss is not enough for the button, the second brings it. The step after each gives
        // the button a frame to follow the count.
        Miss(game, game.Bottles[0]);
        game.Step();
        Assert.False(Button(game).IsShown);
        Miss(game, game.Bottles[0]);
        game.Step();
        Assert.True(Button(game).IsShown);

        int poursAfterHints = 0;
        // Each round asks for a hint, makes only its first pour and asks again, so every hint is
        // worked out for the board as it then stands. The loop ends on a hint with no pours left,
        // which only names the bottle to check. Two pours therefore take three presses, which is
        // why hintsUsed is one more than the pours at the end.
        for (Press(game); Hint(game).shown!.pours.Count > 0; Press(game))
        {
            Assert.True(game.World.ActiveScene.Find("HintArrow")!.IsShown);
            LevelSolution.Pour next = Hint(game).shown!.pours[0];
            game.Pour(game.Bottles[next.from], game.Bottles[next.to]);
            Assert.False(game.World.ActiveScene.Find("HintArrow")!.IsShown);
            poursAfterHints++;
        }

        // The stray pour at the start is not counted here: from the board it left, the hints still
        // need no more pours than par.
        Assert.True(poursAfterHints <= par);
        MBottle check = game.Bottles[Hint(game).shown!.check];
        game.SwipeUp(check);
        game.StepUntilChecking(check);
        Assert.True(GameManager.IsMatch(new ColorDiffCalculator().Compare(game.LevelManager.toMatch, check.myColor)));
        Assert.Equal(poursAfterHints + 1, game.Manager.hintsUsed);
    }

    [Fact]
    public void TakingAPourBackPutsTheHintAwayAndTheNextHintIsForTheBoardAsItNowStands()
    {
        using var game = GameTestHost.Start(level: GameTestHost.ShippedLevel("Candy Shop"));
        game.Pour(game.Bottles[2], game.Bottles[3]);
        Miss(game, game.Bottles[0]);
        Miss(game, game.Bottles[0]);
        Press(game);
        SceneObject arrow = game.World.ActiveScene.Find("HintArrow")!;
        Assert.True(arrow.IsShown);

        // Z takes the last pour back. Key down and key up get a step each, so the game sees both.
        game.Host.KeyDown(Key.Z);
        game.Step();
        game.Host.KeyUp(Key.Z);
        game.Step();
        Assert.False(arrow.IsShown);
        int hintsBefore = game.Manager.hintsUsed;

        // H asks as the button does.
        game.Host.KeyDown(Key.H);
        game.Step();
        game.Host.KeyUp(Key.H);
        game.Step();
        Assert.Equal(hintsBefore + 1, game.Manager.hintsUsed);
        // With the only pour taken back, the board equals the untouched level, so the new hint
        // must be as long as a solution from the start.
        LevelSolution fromStart = LevelSolver.Solve(game.LevelManager.levelData).Solution!;
        Assert.Equal(fromStart.pours.Count, Hint(game).shown!.pours.Count);
        Assert.True(arrow.IsShown);
    }

    [Fact]
    public void ABoardThatCanNoLongerReachTheColourSaysSoInsteadOfPointing()
    {
        // A red target: once white is poured into the red, no bottle is ever pure red again.
        using var content = TestContent.WithLevels(TestContent.FourBottles, """
            {
              "colors": ["#FF0000", "#FFFFFF"],
              "listOfWaterLevel": ["half", "full"],
              "mixes": ["#FF0000"]
            }
            """);
        using var game = GameTestHost.Start(level: 1, contentRoot: content.Root);
        game.Pour(game.Bottles[1], game.Bottles[0]);
        Miss(game, game.Bottles[0]);
        Miss(game, game.Bottles[0]);

        Press(game);

        // A null solution means that no pours lead to the target; the message then takes the place
        // of the arrow.
        Assert.Null(Hint(game).shown);
        Assert.Equal("No pours from here reach the colour: try again", game.World.ActiveScene.Find("HintText")!.GetComponent<UiText>()!.Text);
        Assert.False(game.World.ActiveScene.Find("HintArrow")!.IsShown);
    }

    [Fact]
    public void AHintedPassEarnsAtMostTwoStarsAndThePanelShowsTheStarsSaved()
    {
        using var game = new MatchCheckScene(level: 4, globalLevel: 5);
        // Set by hand in place of pressing the button; it has to be set before the level is
        // completed, as the stars are worked out there.
        game.Game.hintsUsed = 1;
        LevelCompletedUI hinted = game.CompleteLevel(0.99);
        Assert.Equal((true, true, false), (hinted.star1.IsShown, hinted.star2.IsShown, hinted.star3.IsShown));
        Assert.Equal((99, 2), (GameData.GetBestScore(4), GameData.GetBestStars(4)));

        // The same score without hints is no better a score, but it earns the third star.
        game.PressAndReload(hinted.buttonRetry);
        LevelCompletedUI plain = game.CompleteLevel(0.99);
        Assert.True(plain.star3.IsShown);
        // Best score and best stars are kept apart: the score stays at 99 while the stars rise
        // from 2 to 3.
        Assert.Equal((99, 3), (GameData.GetBestScore(4), GameData.GetBestStars(4)));

        game.PressAndReload(plain.buttonRetry);
        // This pass has the better score but is hinted, so it can earn two stars at most. The
        // saved score rises to 100 and the three stars from the earlier pass are kept.
        game.Game.hintsUsed = 2;
        game.CompleteLevel(1.0);
        Assert.Equal((100, 3), (GameData.GetBestScore(4), GameData.GetBestStars(4)));
    }
}
