/*
 * Checks what the game scene sets up when it starts or is reloaded: which level is played, the
 * caption, buttons and hints that go with it, and the target colour. Each test starts a
 * GameTestHost over three small levels, some after rewriting a content file first. Stored progress
 * is passed to the start and read back from the preferences, where the level index and the global
 * level are separate numbers.
 */
using Huewright.Engine;

public sealed class GameSceneStartTests : IDisposable
{
    /// <summary>
    /// These become entries 0 to 2 of the level list, so a stored level of 3 is the first that lies
    /// past the end.
    /// </summary>
    private const string Red = """{ "colors": ["#FF0000", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#FF0000"] }""";
    private const string Green = """{ "colors": ["#00FF00", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#00FF00"] }""";
    private const string Blue = """{ "colors": ["#0000FF", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#0000FF"] }""";

    private readonly TestContent content = TestContent.WithLevels(Red, Green, Blue);

    public void Dispose() => content.Dispose();

    [Fact]
    public void AReloadOfTheGameSceneReadsNoContentFileAgain()
    {
        using var game = GameTestHost.Start(level: 1, contentRoot: content.Root);
        foreach (string file in new[] { LevelList.FileName, SoundTable.FileName, GameSettingsScriptable.FileName, ResolutionTable.FileName })
        {
            // The files are spoilt only after the first start has read them. A reload that read
            // one again would meet invalid JSON, so the test looks for log lines that name a .json
            // file.
            content.Write(file, "not json");
        }

        game.Host.LoadScene(GameScene.Name);
        game.StepFor(0.4);

        Assert.DoesNotContain(game.LogLines, line => line.Contains(".json", StringComparison.Ordinal));
        // Compares references: after the reload the level is still the very object held in the
        // list.
        Assert.Same(game.Manager.listOfLevels[1], game.LevelManager.levelData);
        Assert.Equal(2, game.Bottles.Count);
    }

    /// <summary>
    /// With three levels, 1 and 2 are played as stored and the lap stays 0. Stored level 3 plays
    /// entry 1 and turns lap 4 into 5; stored level 7 does the same, so being further past the end
    /// adds no further laps.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 2, 0, 0)]
    [InlineData(3, 1, 4, 5)]   // one past the last entry: back to entry 1, not 0, on the next lap
    [InlineData(7, 1, 4, 5)]
    public void TheStoredLevelPicksTheDefinitionAndWrapsToTheSecondEntry(int storedLevel, int playedLevel, int lap, int lapAfter)
    {
        using var game = GameTestHost.Start(level: storedLevel, globalLevel: 9, contentRoot: content.Root, lap: lap);

        Assert.Same(game.Manager.listOfLevels[playedLevel], game.LevelManager.levelData);
        // The level really played is written back, so a stored 3 reads as 1 from then on. The
        // fallback of -1 matches no row, so a missing key fails the test.
        Assert.Equal(playedLevel, game.World.Preferences.GetInt("Level", -1));
        Assert.Equal(lapAfter, game.World.Preferences.GetInt("Lap", -1));
    }

    /// <summary>
    /// The level index stays at 1 in every row, so the differences come from the global level
    /// alone: the retry button is missing on 1, and each hint belongs to a single global level.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, false, true)]
    [InlineData(5, true, false, false)]
    public void CaptionRetryButtonAndHintsFollowTheGlobalLevel(int globalLevel, bool retryShown, bool level1Hint, bool level2Hint)
    {
        using var game = GameTestHost.Start(level: 1, globalLevel: globalLevel, contentRoot: content.Root);

        Assert.Equal($"Level {globalLevel}", game.Manager.levelNo.Text);
        Assert.Equal(retryShown, game.Manager.buttonRetry.IsShown);
        Assert.Equal(level1Hint, game.Manager.level1Help.IsShown);
        Assert.Equal(level2Hint, game.Manager.level2Help.IsShown);
        Assert.Equal(globalLevel == 1 ? "HelpHand1" : "", game.Manager.helpAction);
    }

    [Fact]
    public void TheSettingsCanHideTheRetryButton()
    {
        // Written before the start, because the settings are read then. Global level 4 is past the
        // first level, the one that hides the button by itself.
        content.Write(GameSettingsScriptable.FileName, """{ "disableRetryButton": true }""");

        using var game = GameTestHost.Start(level: 1, globalLevel: 4, contentRoot: content.Root);

        Assert.False(game.Manager.buttonRetry.IsShown);
    }

    [Fact]
    public void TheTargetSwatchShowsTheAverageOfTheMixes()
    {
        // Red (1, 0, 0) and blue (0, 0, 1) average to (0.5, 0, 0.5). The blue carries an alpha of
        // 0.2, but the target's alpha is still 1, so alpha is not averaged. The file has to be in
        // place before level 1 is started.
        content.Write("levels/level1.json", """{ "colors": ["#FF0000", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#FF0000", [0, 0, 1, 0.2]] }""");

        using var game = GameTestHost.Start(level: 1, contentRoot: content.Root);

        Assert.Equal(new ColorF(0.5f, 0f, 0.5f, 1f), game.LevelManager.toMatch);
        Assert.Equal(game.LevelManager.toMatch, game.Manager.srTarget.Color);
    }

    [Fact]
    public void TheRetryButtonReloadsTheSameLevel()
    {
        using var game = GameTestHost.Start(level: 2, globalLevel: 6, contentRoot: content.Root);
        // Lifts a bottle first, so that the reload has a selection to clear.
        game.Tap(game.Bottles[0]);
        game.StepFor(0.6);

        var haptics = (RecordingHaptics)game.World.Haptics;
        // Counted after the lift, so the difference below measures the retry press alone.
        int hapticsBefore = haptics.HeavyImpacts;

        game.Host.Tap(game.Manager.buttonRetry.GetComponent<UiRect>()!.ScreenPivot);
        game.StepFor(0.4);

        Assert.Same(game.Manager.listOfLevels[2], game.LevelManager.levelData);
        Assert.True(game.IsIdle());
        Assert.Null(game.Manager.currentClickBottle);
        Assert.Equal(hapticsBefore + 1, haptics.HeavyImpacts);
    }
}
