/*
 * Checks how best scores and stars are kept and shown, and how unusable stored values are handled.
 * The first test completes one level three times through the panel's retry button. The others
 * write bad preferences before the game reads them, then expect a fallback value and a single log
 * line.
 */
using Huewright.Engine;

public sealed class BestResultTests
{
    private static LevelCompletedUI Complete(MatchCheckScene game, double similarity) => game.CompleteLevel(similarity);

    [Fact]
    public void BestResultsNeverGoDownAndThePanelShowsThem()
    {
        using var game = new MatchCheckScene(level: 4, globalLevel: 5);
        LevelCompletedUI first = Complete(game, 0.97);
        Assert.Equal((97, 3), (GameData.GetBestScore(4), GameData.GetBestStars(4)));
        Assert.Equal("", first.textBest.Text);

        // Retry has to come before the next completion, so that level 4 is played again and its
        // stored best is what the new score is compared with.
        game.PressAndReload(first.buttonRetry);
        LevelCompletedUI lower = Complete(game, 0.85);
        Assert.Equal((97, 3), (GameData.GetBestScore(4), GameData.GetBestStars(4)));
        Assert.Equal("Best %97", lower.textBest.Text);

        game.PressAndReload(lower.buttonRetry);
        LevelCompletedUI higher = Complete(game, 0.99);
        Assert.Equal((99, 3), (GameData.GetBestScore(4), GameData.GetBestStars(4)));
        Assert.Equal("New best!", higher.textBest.Text);
        // Try again undid each advance, so only the last completion counts in progress.
        Assert.Equal((5, 6), (GameData.GetLevel(), GameData.GetGlobalLevel()));
    }

    /// <summary>
    /// The numbers lie outside the accepted range, 101 and 4 by just one, and the texts have the
    /// wrong type. The 3 that ends each key is the level being read.
    /// </summary>
    [Theory]
    [InlineData("BestScore3", "lots")]
    [InlineData("BestScore3", -4)]
    [InlineData("BestScore3", 101)]
    [InlineData("BestStars3", 4)]
    [InlineData("BestStars3", "gold")]
    public void ABadBestResultReadsAsNoneWithOneLogLine(string key, object stored)
    {
        using var game = GameTestHost.Start(level: 3);
        if (stored is string text)
        {
            game.World.Preferences.SetString(key, text);
        }
        else
        {
            game.World.Preferences.SetInt(key, (int)stored);
        }

        Assert.Equal(0, key == "BestScore3" ? GameData.GetBestScore(3) : GameData.GetBestStars(3));
        // Read a second time on purpose: the value must still be 0, and the single log line below
        // shows that the repeat stays quiet.
        Assert.Equal(0, key == "BestScore3" ? GameData.GetBestScore(3) : GameData.GetBestStars(3));
        Assert.Single(game.LogLines, line => line.StartsWith("Preference \"" + key + "\"", StringComparison.Ordinal));
    }

    // The list's count is the first index past its last level.
    public static TheoryData<object> BadReplayLevels() =>
        new() { "three", -2, LevelList.Load(GameContent.DefaultRoot, new DebugLog()).Count, 999 };

    [Theory]
    [MemberData(nameof(BadReplayLevels))]
    public void ABadReplayLevelPlaysTheStoredLevelWithOneLogLine(object stored)
    {
        using var host = new HeadlessHost();
        if (stored is string text)
        {
            host.World.Preferences.SetString("ReplayLevel", text);
        }
        else
        {
            host.World.Preferences.SetInt("ReplayLevel", (int)stored);
        }

        // All preferences are stored before the scene loads, because the manager picks its level
        // while starting. Level 5 is the fallback that the assertions look for.
        host.World.Preferences.SetInt("Level", 5);
        host.World.Preferences.SetInt("GlobalLevel", 5);
        GameSetup.Register(host.World);
        host.LoadScene(GameScene.Name);
        host.StepFor(0.4);

        GameManager manager = GameManager.instance!;
        Assert.Equal(0, manager.replayLevel);
        Assert.Same(manager.listOfLevels[5], manager.levelManager.levelData);
        Assert.Single(host.LogLines, line => line.StartsWith("Preference \"ReplayLevel\"", StringComparison.Ordinal));
        // These static references would outlive the host and reach the next test, so they are
        // cleared.
        GameManager.instance = null;
        SoundManager.instance = null;
    }
}
