/*
 * Plays the game by keys and gamepad buttons and checks that the board, the level-complete panel
 * and the tutorial answer as they do to the mouse. A key either moves the focus ring or acts on
 * the bottle the ring is on, so most steps are a digit followed by an action key. The first test
 * plays whole levels both ways and compares the results; the others use a board of three bottles
 * or a shipped level to pin single rules. Time is stepped between keys where a lift, pour or check
 * has to finish.
 */
using Huewright.Engine;

/// <summary>Keyboard and gamepad play through the focus ring: the same rules as the mouse, key by key.</summary>
public sealed class KeyPlayTests
{
    /// <summary>
    /// One bottle of each fill, so that lifting, pouring and refusing can all be tried: the full
    /// one can pour into the half or the empty one, and the empty one cannot be lifted.
    /// </summary>
    private const string ThreeBottles = """
        { "colors": ["#F25C54", "#FFD23F", "#3A86FF"], "listOfWaterLevel": ["full", "half", "empty"], "mixes": ["#F25C54", "#FFD23F"] }
        """;

    /// <summary>
    /// Takes its levels from SolutionReplayTests, so both classes cover the same list.
    /// </summary>
    [Theory]
    [MemberData(nameof(SolutionReplayTests.PlayedLevels), MemberType = typeof(SolutionReplayTests))]
    public void EverySolutionPlayedByKeysScoresAsByTheMouse(int level)
    {
        (string score, int level, int globalLevel, int events) byMouse = PlaySolution(level, byKeys: false);
        (string score, int level, int globalLevel, int events) byKeys = PlaySolution(level, byKeys: true);

        // Compares score text, stored level, global level and number of analytics events at once,
        // so a step counted twice or missed by the keys would show even when the score agrees.
        Assert.Equal(byMouse, byKeys);
        // The text has one character before the number, which is cut off before parsing. This
        // guards against both runs agreeing on a poor score.
        Assert.True(int.Parse(byKeys.score[1..]) > 80, byKeys.score);
    }

    /// <summary>
    /// Plays the level's own stored solution to the end, each pour and the final check either by
    /// keys or by pointer. The level must have a solution, and its pours must be made in order,
    /// since each one builds on the board left by the last.
    /// </summary>
    private static (string score, int level, int globalLevel, int events) PlaySolution(int level, bool byKeys)
    {
        // Level 1 is played at global level 1, with the tutorial on. The rest get one more than
        // their index, so level 2 is played at 3 and none meets the hint of global level 2.
        int globalLevel = level == 1 ? 1 : level + 1;
        using var game = GameTestHost.Start(level, globalLevel, lap: 0);
        LevelSolution solution = game.LevelManager.levelData.solution!;
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            if (byKeys)
            {
                game.PourByKeys(game.Bottles[pour.from], game.Bottles[pour.to]);
            }
            else
            {
                game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
            }
        }
        if (byKeys)
        {
            game.FocusOn(solution.check);
            game.Press(Key.Up);
        }
        else
        {
            game.SwipeUp(game.Bottles[solution.check]);
        }
        // The panel marks the end of the level, so the score and progress are read only after it
        // has opened.
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should open the level-complete panel");
        // The values are copied into the tuple before the using declaration disposes the game, so
        // two runs can be compared after both games are gone.
        return (game.Manager.textAccuracyS.Text, GameData.GetLevel(), GameData.GetGlobalLevel(), ((RecordingAnalytics)game.World.Analytics).Events.Count);
    }

    [Fact]
    public void TheRingWrapsJumpsByDigitAndIgnoresDigitsBeyondTheBottles()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        using var game = GameTestHost.Start(contentRoot: content.Root);
        FocusRing focus = game.Focus;
        Assert.False(focus.ring.Owner.IsShown);

        // The first key only brings the ring back where it was.
        game.Press(Key.Left);
        // The key that shows the ring does not move it: focus is still 0, though Left would have
        // wrapped to 2.
        Assert.Equal((0, true), (focus.focus, focus.ring.Owner.IsShown));

        // With three bottles, four presses of Left from 0 give 2, 1, 0 and 2 again.
        int[] seen = [.. Enumerable.Range(0, 4).Select(_ => { game.Press(Key.Left); return focus.focus; })];
        Assert.Equal([2, 1, 0, 2], seen);
        // From 2, the D key wraps to 0 and the gamepad's right then moves on to 1.
        game.Press(Key.D);
        game.Press(Key.GamepadRight);
        Assert.Equal(1, focus.focus);

        game.Press(Key.Digit3);
        Assert.Equal(2, focus.focus);
        // There is no fourth or sixth bottle, so the focus stays where the last valid digit put it
        // instead of being clamped or wrapped.
        game.Press(Key.Digit4);
        game.Press(Key.Digit6);
        Assert.Equal(2, focus.focus);
        // The ring is a child of the focused bottle, so it moves along when that bottle does.
        Assert.Same(game.Bottles[2].Transform, focus.ring.Transform.Parent);
    }

    [Fact]
    public void TheRingHidesWhileTheMouseIsUsedAndReturnsWithTheNextKey()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        using var game = GameTestHost.Start(contentRoot: content.Root);
        // The first press only shows the ring at 0; the second moves it to 1.
        game.Press(Key.Right);
        game.Press(Key.Right);
        Assert.True(game.Focus.ring.Owner.IsShown);

        // Moving the pointer is enough to hide the ring, no click is needed.
        game.Host.PointerMove(new Vec2(10f, 10f));
        game.Step();
        Assert.False(game.Focus.ring.Owner.IsShown);

        // The focus was kept while the ring was hidden, so this press shows it at 1 again and does
        // not go on to 2.
        game.Press(Key.Right);
        Assert.Equal((1, true), (game.Focus.focus, game.Focus.ring.Owner.IsShown));
    }

    [Fact]
    public void EnterLiftsPoursAndPutsBackLikeAClickAndMixesWithTheMouse()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        using var game = GameTestHost.Start(contentRoot: content.Root);
        MBottle full = game.Bottles[0], half = game.Bottles[1], empty = game.Bottles[2];

        game.Press(Key.Digit3);
        // The third bottle is empty, so Enter on it lifts nothing.
        game.Press(Key.Enter);
        game.StepFor(0.5);
        Assert.Null(game.Manager.currentClickBottle);

        game.Press(Key.Digit1);
        game.Press(Key.Space);
        game.StepFor(0.5);
        Assert.True(GameTestHost.IsLifted(full));
        // With a bottle lifted, Escape puts it back.
        game.Press(Key.Escape);
        game.StepUntilIdle();
        Assert.Null(game.Manager.currentClickBottle);

        // Lifted by the mouse, poured by a gamepad's A.
        game.Tap(full);
        game.StepFor(0.5);
        game.Press(Key.Digit3);
        game.Press(Key.GamepadA);
        Assert.True(game.Manager.isFilling);
        game.StepUntilIdle();
        // A pour moves one half: full drops to half and empty rises to half.
        Assert.Equal((eWaterAmount.half, eWaterAmount.half), (full.waterLevel, empty.waterLevel));

        game.Press(Key.Digit2);
        game.Press(Key.Enter);
        game.StepFor(0.5);
        // The gamepad's B puts a lifted bottle back, as Escape did above.
        game.Press(Key.GamepadB);
        game.StepUntilIdle();
        Assert.True(GameTestHost.IsAt(half, half.defaultPos));
    }

    [Fact]
    public void KeysDuringAPourChangeNothingAndDuringACheckCancelItAsAClickDoes()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        using var game = GameTestHost.Start(contentRoot: content.Root);
        MBottle full = game.Bottles[0], half = game.Bottles[1], empty = game.Bottles[2];

        game.Press(Key.Digit1);
        game.Press(Key.Enter);
        game.StepFor(0.5);
        game.Press(Key.Digit3);
        game.Press(Key.Enter);
        Assert.True(game.Manager.isFilling);
        // Escape is left out: during a pour it opens the pause menu, which freezes the pour.
        foreach (Key key in new[] { Key.Enter, Key.Up, Key.GamepadB, Key.Digit2, Key.Enter, Key.W })
        {
            game.Press(key);
        }

        // The pouring bottle is still the selected one and no swipe has begun, so none of the keys
        // reached the board.
        Assert.Same(full, game.Manager.currentClickBottle);
        Assert.Null(game.Manager.SwipeUpRoutine);
        game.StepUntilIdle();
        // Read after the pour is over: the second bottle is still half full, so the keys were
        // dropped and not carried out late.
        Assert.Equal((eWaterAmount.half, eWaterAmount.half, eWaterAmount.half), (full.waterLevel, half.waterLevel, empty.waterLevel));

        game.Press(Key.Digit2);
        game.Press(Key.W);
        game.StepUntilChecking(half);
        game.Press(Key.Digit1);
        // Enter on another bottle cancels the check and does nothing more: the full bottle is
        // still in its place at the end.
        game.Press(Key.Enter);
        Assert.Null(game.Manager.lastMatchCheckingBottle);
        Assert.Null(game.Manager.currentClickBottle);
        game.StepUntilIdle();
        Assert.True(GameTestHost.IsAt(full, full.defaultPos));
    }

    [Fact]
    public void RRetriesOnlyWhereTheRetryButtonShows()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        // At global level 1 the retry button is hidden, so R has nothing to stand in for.
        using (var tutorial = GameTestHost.Start(globalLevel: 1, contentRoot: content.Root))
        {
            tutorial.Press(Key.R);
            Assert.DoesNotContain(((RecordingAnalytics)tutorial.World.Analytics).Events, e => e.Status == ProgressionStatus.Complete);
        }
        using var game = GameTestHost.Start(contentRoot: content.Root);
        GameManager before = game.Manager;
        game.Press(Key.GamepadX);
        // The extra step lets the scene reload. game.Manager then gives the new scene's manager,
        // so a different object proves that the level was restarted.
        game.Step();
        Assert.NotSame(before, game.Manager);
    }

    [Fact]
    public void OnTheLevelCompletePanelEnterContinuesAndRTriesAgain()
    {
        // Both cases start on level 2: Enter goes on to 3, R stays on 2. Each gets a fresh game,
        // so the progress saved by one does not decide the other.
        foreach ((Key key, int levelAfter) in new[] { (Key.Enter, 3), (Key.R, 2) })
        {
            using var game = GameTestHost.Start(level: 2, globalLevel: 3, lap: 0);
            LevelSolution solution = game.LevelManager.levelData.solution!;
            foreach (LevelSolution.Pour pour in solution.pours)
            {
                game.PourByKeys(game.Bottles[pour.from], game.Bottles[pour.to]);
            }

            game.FocusOn(solution.check);
            game.Press(Key.Up);
            game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the level should end");
            LevelCompletedUI panel = game.World.ActiveScene.Find(LevelCompletedTemplate.Name)!.GetComponent<LevelCompletedUI>()!;

            // Before the buttons show, the keys do nothing; the board's R is not a retry while the panel is up.
            game.Press(key);
            // Checks that the very same panel is still there, so the early key neither closed it
            // nor started another level.
            Assert.Same(panel, game.World.ActiveScene.Find(LevelCompletedTemplate.Name)?.GetComponent<LevelCompletedUI>());
            // The keys act only from the moment the buttons show, so the same key is pressed again
            // after this wait.
            game.StepUntil(() => panel.buttonContinue.IsShown, "the buttons should show");
            game.Press(key);
            game.Step();

            Assert.Null(game.World.ActiveScene.Find(LevelCompletedTemplate.Name));
            Assert.Equal(levelAfter, GameData.GetLevel());
        }
    }

    [Fact]
    public void TheTutorialAdvancesByKeysAsByTheMouse()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        using var game = GameTestHost.Start(level: 1, globalLevel: 1, contentRoot: content.Root);
        GameManager manager = game.Manager;
        MBottle first = game.Bottles[0], second = game.Bottles[1];

        // Only the highlighted bottle takes the first tap, and no swipe is taken yet.
        game.Press(Key.Digit2);
        game.Press(Key.Enter);
        game.Press(Key.Up);
        game.StepFor(0.6);
        // Neither the tap on the second bottle nor the swipe counted: the tutorial is still on its
        // first step with nothing lifted.
        Assert.Equal(("HelpHand1", null), (manager.helpAction, manager.currentClickBottle));

        game.Press(Key.Digit1);
        game.Press(Key.Enter);
        // The step changes with the key press itself, but its hand appears only after the bottle
        // has had time to rise.
        Assert.Equal("Help2", manager.helpAction);
        game.StepFor(0.5);
        Assert.True(manager.helpHand2.IsShown);

        // The empty third bottle would be a fair target in normal play. In this step only the
        // second bottle is accepted, so no pour begins.
        game.Press(Key.Digit3);
        game.Press(Key.Enter);
        Assert.False(manager.isFilling);
        game.Press(Key.Digit2);
        game.Press(Key.Enter);
        // The swipe step is entered as soon as the pour starts; its hand waits until the pour is
        // over.
        Assert.Equal("SwipeHelp", manager.helpAction);
        game.StepUntilIdle();
        Assert.True(manager.helpHand3.IsShown);

        // Taps do nothing on the swipe step; the swipe ends the tutorial.
        game.Press(Key.Enter);
        Assert.Null(manager.currentClickBottle);
        // The focus is still on the second bottle from the pour, so Up swipes that one without
        // another digit.
        game.Press(Key.Up);
        Assert.Equal(("", false), (manager.helpAction, manager.helpHand3.IsShown));
        game.StepUntilChecking(second);
        Assert.NotSame(first, manager.lastMatchCheckingBottle);
    }

    [Fact]
    public void TheTutorialSpeaksOfKeysAfterAKeyAndEscapePutsTheLiftedBottleBackToTheFirstStep()
    {
        using var content = TestContent.WithLevels(ThreeBottles, ThreeBottles);
        using var game = GameTestHost.Start(level: 1, globalLevel: 1, contentRoot: content.Root);
        GameManager manager = game.Manager;
        // Reads the words from the "Hint" child of a tutorial hand at the moment of the call, so
        // it can be used again after each change of input.
        string Hint(SceneObject hand) => hand.FindChild("Hint")!.GetComponent<UiText>()!.Text;

        game.StepFor(0.1);
        Assert.Equal(TutorialHand.TouchHints[0], Hint(manager.helpHand1));
        // The focus starts on the first bottle, so this digit moves nothing; pressing any such key
        // is enough to change the wording.
        game.Press(Key.Digit1);
        Assert.Equal(TutorialHand.KeyHints[0], Hint(manager.helpHand1));

        game.Press(Key.Enter);
        game.StepFor(0.6);
        Assert.True(manager.helpHand2.IsShown);
        Assert.Equal(TutorialHand.KeyHints[1], Hint(manager.helpHand2));

        // Escape with the bottle lifted puts it back, the tutorial goes back to its first hand, and no menu opens.
        game.Press(Key.Escape);
        game.StepFor(0.6);
        // Going back a step means all four together: the first step's name, nothing selected, the
        // first hand shown and the second one hidden.
        Assert.Equal(("HelpHand1", null, true, false), (manager.helpAction, manager.currentClickBottle, manager.helpHand1.IsShown, manager.helpHand2.IsShown));
        Assert.False(PauseMenu.IsOpen(game.World));

        // The mouse brings the touch words back; with nothing lifted, Escape opens the menu.
        game.Host.PointerMove(new Vec2(10f, 10f));
        game.StepFor(0.1);
        Assert.Equal(TutorialHand.TouchHints[0], Hint(manager.helpHand1));
        // The same key as before, but with nothing lifted there is nothing to put back, so it
        // opens the pause menu.
        game.Press(Key.Escape);
        Assert.True(PauseMenu.IsOpen(game.World));
    }
}
