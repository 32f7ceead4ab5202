/*
 * Plays each level of the shipped list in a real game host, following the pours stored with it.
 * Levels supplies the list indexes, and each case starts its own host, checks that no filled
 * bottle already matches, makes the pours and swipes up the bottle to check. The final colour is
 * scored with the same ColorDiffCalculator as the starting ones.
 */
using Huewright.Engine;

/// <summary>Every shipped level is solved by its own recorded solution, played through taps and swipes.</summary>
public sealed class LevelSolutionTests
{
    /// <summary>
    /// Upper limit for a starting bottle. The finished one must score above 0.9, so a level needs a
    /// clear gap between the two.
    /// </summary>
    private const double MatchAbove = 0.805;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        int count = LevelList.Load(GameContent.DefaultRoot, new DebugLog()).Count;
        for (int i = 0; i < count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Fact]
    public void AtLeastSixtyLevelsArePlayedAndTheFirstIsTheTwoBottleTutorial()
    {
        List<LevelScriptable> levels = LevelList.Load(GameContent.DefaultRoot, new DebugLog());

        // The entry at index 0 is not counted as played, which is why one is taken off and the
        // tutorial is at index 1.
        Assert.True(levels.Count - 1 >= 60, $"only {levels.Count - 1} levels are played");
        Assert.Equal(2, levels[1].listOfWaterLevel.Count);
        Assert.Equal([new LevelSolution.Pour(0, 1)], levels[1].solution!.pours);
        Assert.Equal(6, levels[^1].listOfWaterLevel.Count);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRecordedSolutionMatchesAndNoStartingBottleDoes(int index)
    {
        // The first played level runs with its tutorial, whose hands allow exactly this solution.
        using var game = GameTestHost.Start(level: index, globalLevel: index == 1 ? 1 : 3);
        LevelScriptable level = game.LevelManager.levelData;
        Assert.Null(level.loadError);
        LevelSolution solution = Assert.IsType<LevelSolution>(level.solution);
        Assert.Equal(level.listOfWaterLevel.Count, game.Bottles.Count);
        var calculator = new ColorDiffCalculator();
        ColorF target = game.LevelManager.toMatch;

        // Empty bottles are passed over, since they hold no water to compare.
        foreach (MBottle bottle in game.Bottles.Where(b => b.waterLevel != eWaterAmount.empty))
        {
            Assert.True(calculator.Compare(target, bottle.myColor) <= MatchAbove, $"{level.file}: {bottle.Owner.Name} matches before any pour");
        }

        foreach (LevelSolution.Pour pour in solution.pours)
        {
            // A pour that happens adds colour entries to the receiving bottle. Comparing the count
            // names the refused pour, instead of leaving only a poor score at the end.
            int before = game.Bottles[pour.to].mixedColor.Count;
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
            Assert.True(game.Bottles[pour.to].mixedColor.Count > before, $"{level.file}: the pour {pour.from} → {pour.to} did not happen");
        }

        MBottle check = game.Bottles[solution.check];
        game.SwipeUp(check);
        // The colour is scored only after the swipe has brought the bottle to its check.
        game.StepUntilChecking(check);
        double similarity = calculator.Compare(target, check.myColor);
        Assert.True(similarity > 0.9, $"{level.file}: the solution scores only {similarity}");
    }
}
