/*
 * Starts each listed level on its own host, makes the recorded pours, swipes up the recorded
 * bottle and waits for the panel. The score, stored progress and events are then checked, so a
 * change to the colour mixing or to a level file that spoils a solution shows up here.
 */
using Huewright.Engine;

/// <summary>Every shipped level, played by its recorded solution through taps and swipes, ends in the level-complete panel.</summary>
public sealed class SolutionReplayTests
{
    public static TheoryData<int> PlayedLevels()
    {
        var data = new TheoryData<int>();
        // Entry 0 is left out, so a list of 10 entries gives levels 1 to 9.
        int count = LevelList.Load(GameContent.DefaultRoot, new DebugLog()).Count;
        for (int i = 1; i < count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedLevels))]
    public void TheSolutionEndsInTheLevelCompletePanel(int level)
    {
        // Level 1 runs as global level 1, which is the tutorial; level 2 runs as global level 3
        // and so plays without it.
        int globalLevel = level == 1 ? 1 : level + 1;
        using var game = GameTestHost.Start(level, globalLevel, lap: 0);
        LevelSolution solution = game.LevelManager.levelData.solution!;

        foreach (LevelSolution.Pour pour in solution.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        game.SwipeUp(game.Bottles[solution.check]);
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should open the level-complete panel");

        LevelCompletedUI panel = game.World.ActiveScene.Find(LevelCompletedTemplate.Name)!.GetComponent<LevelCompletedUI>()!;
        string score = game.Manager.textAccuracyS.Text;
        // The read-out puts the sign first, so "%90" is cut to "90" before parsing. Exactly 80 is
        // not enough.
        Assert.True(int.Parse(score[1..]) > 80, $"{game.LevelManager.levelData.file} scored {score}");
        Assert.Equal(score + " MATCH!", panel.textMatchPercentage.Text);
        Assert.Equal(level + 1, GameData.GetLevel());
        Assert.Equal(globalLevel + 1, GameData.GetGlobalLevel());
        string progression = "0-" + level;
        Assert.Equal([(ProgressionStatus.Start, progression), (ProgressionStatus.Complete, progression)], ((RecordingAnalytics)game.World.Analytics).Events);
    }
}
