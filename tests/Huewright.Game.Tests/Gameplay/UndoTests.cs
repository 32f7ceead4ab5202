/*
 * Checks that undo gives back the exact board before a pour, whether asked for by key, button or a
 * direct call to the history. The first test replays each level's recorded solution with a pour,
 * undo and repeat at each step, then unwinds the whole history and wins from the restored board.
 * The second covers undo during a pour, during a check and with a bottle lifted.
 */
using System.Globalization;
using Huewright.Engine;

public sealed class UndoTests
{
    /// <summary>
    /// Turns the state of the bottles into one string: water level, colour, mixed colours,
    /// animation state and position. Anything undo fails to restore among these makes the strings
    /// differ.
    /// </summary>
    private static string Board(GameTestHost game) => string.Join(" | ", game.Bottles.Select(b => string.Create(CultureInfo.InvariantCulture,
        $"{b.waterLevel} {b.myColor} [{string.Join(",", b.mixedColor)}] {b.anim.CurrentState} {b.Transform.Position}")));

    [Theory]
    [MemberData(nameof(SolutionReplayTests.PlayedLevels), MemberType = typeof(SolutionReplayTests))]
    public void UndoAfterEveryPourOfTheSolutionRestoresTheBoardExactly(int level)
    {
        using var game = GameTestHost.Start(level, globalLevel: level + 1, lap: 0);
        LevelSolution solution = game.LevelManager.levelData.solution!;
        // Entry i holds the board as it was before pour i, so the list is read backwards when
        // unwinding.
        var before = new List<string>();

        foreach (LevelSolution.Pour pour in solution.pours)
        {
            string board = Board(game);
            before.Add(board);
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
            string after = Board(game);
            // Without this, a pour that did nothing would let the undo check pass for no reason.
            Assert.NotEqual(board, after);

            game.Host.PressKey(Key.Z);
            game.StepUntilIdle();
            Assert.Equal(board, Board(game));

            // Pours again so that the next round starts from the right board, and shows that the
            // restored state leads to the same result.
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
            Assert.Equal(after, Board(game));
        }

        // Then back pour by pour to the start; one more undo does nothing.
        for (int i = before.Count - 1; i >= 0; i--)
        {
            Assert.True(game.Manager.pourHistory!.Undo());
            game.StepUntilIdle();
            Assert.Equal(before[i], Board(game));
        }
        // An empty history returns false and leaves the pour count at zero.
        Assert.False(game.Manager.pourHistory!.Undo());
        Assert.Equal(0, game.Manager.pours);

        // The board plays on as new: the solution still wins.
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        game.SwipeUp(game.Bottles[solution.check]);
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should still open the panel");
    }

    [Fact]
    public void UndoWaitsWhileAPourOrACheckRunsAndPutsALiftedBottleBack()
    {
        using var game = GameTestHost.Start(level: GameTestHost.ShippedLevel("The Empty Glass"));
        MBottle red = game.Bottles[0], blue = game.Bottles[1], empty = game.Bottles[2];
        PourHistory history = game.Manager.pourHistory!;
        Assert.False(history.CanUndo);

        game.Tap(red);
        game.StepFor(0.5);
        game.Tap(empty);
        // The key arrives while the water is still flowing. It is dropped and not kept for later,
        // as the history still holds the pour once the board is idle.
        game.Host.KeyDown(Key.Control);
        game.Host.PressKey(Key.Z);
        game.Host.KeyUp(Key.Control);
        Assert.True(game.Manager.isFilling);
        game.StepUntilIdle();
        Assert.Equal(eWaterAmount.half, empty.waterLevel);
        Assert.Equal(1, history.Count);

        game.SwipeUp(empty);
        game.StepUntilChecking(empty);
        // The button is ignored in the same way while a bottle is being checked.
        game.Click(game.World.ActiveScene.Find("ButtonUndo")!);
        Assert.Equal(1, history.Count);
        game.StepUntilIdle();

        // With a bottle lifted, the undo button puts it back and takes the pour back.
        game.Tap(blue);
        game.StepFor(0.5);
        game.Click(game.World.ActiveScene.Find("ButtonUndo")!);
        game.StepUntilIdle();
        Assert.Null(game.Manager.currentClickBottle);
        // One click did both: the blue bottle is down again and the red one has its water back
        // from the empty one.
        Assert.Equal((eWaterAmount.full, eWaterAmount.full, eWaterAmount.empty), (red.waterLevel, blue.waterLevel, empty.waterLevel));
        Assert.Empty(empty.mixedColor);
        Assert.Equal(0, history.Count);
    }
}
