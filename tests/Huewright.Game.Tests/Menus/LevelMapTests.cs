/*
 * Drives the level map inside a running headless game: which tiles are open, what a replay does to
 * saved progress, and how the list scrolls and takes focus. OpenMap starts a game at the given
 * progress and goes through the pause menu, so a test begins with the map as the active scene. Map
 * and Tile search the active scene on each call and work only while the map is showing. Progress
 * reads the saved counters, and PlaySolution carries a loaded level through to its completed
 * panel.
 */
using Huewright.Engine;

public sealed class LevelMapTests
{
    /// <summary>
    /// Counts the entry at index 0 too, which has no tile on the map, so the highest playable level
    /// is LevelCount - 1.
    /// </summary>
    private static int LevelCount => GameContent.Load(GameContent.DefaultRoot, new DebugLog()).Levels.Count;

    /// <summary>The game at the given progress, with the level map opened from the pause menu.</summary>
    private static GameTestHost OpenMap(int level, int globalLevel, int lap, string? contentRoot = null)
    {
        var game = GameTestHost.Start(level, globalLevel, contentRoot, lap: lap);
        game.Host.PressKey(Key.Escape);
        game.Click(PauseMenu.TemplateName, "Card/Levels");
        // The scene change gets a frame to take effect before the active scene is checked.
        game.Step();
        Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        return game;
    }

    /// <summary>
    /// Looked up afresh because the map is built again when the player returns to it; a LevelMap
    /// kept from before a replay belongs to the old scene.
    /// </summary>
    private static LevelMap Map(GameTestHost game) => game.World.ActiveScene.Find("Canvas")!.GetComponent<LevelMap>()!;

    private static SceneObject Tile(GameTestHost game, int level) => game.World.ActiveScene.Find("Tile " + level)!;

    private static (int, int, int) Progress() => (GameData.GetLevel(), GameData.GetGlobalLevel(), GameData.GetLap());

    /// <summary>
    /// On lap 0 the open tiles end at the current level. The last row is on lap 1 at level 2: one
    /// tile is current but all are open, so int.MaxValue is cut down to the last level.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1)]
    [InlineData(5, 5, 0, 5)]
    [InlineData(8, 8, 0, 8)]
    [InlineData(2, 15, 1, int.MaxValue)]
    public void TheMapOpensExactlyTheLevelsReachedAndMarksTheCurrentOne(int level, int globalLevel, int lap, int lastOpen)
    {
        // A player on a later lap has been through every level.
        lastOpen = Math.Min(lastOpen, LevelCount - 1);
        using GameTestHost game = OpenMap(level, globalLevel, lap);
        LevelMap map = Map(game);

        Assert.Equal(Enumerable.Range(1, LevelCount - 1), map.tiles.Select(t => t.level));
        Assert.Equal(Enumerable.Range(1, lastOpen), map.tiles.Where(t => t.reached).Select(t => t.level));
        Assert.Equal([level], map.tiles.Where(t => t.current).Select(t => t.level));
        // The lock icon is the exact opposite of reached, so an open tile with a lock fails as
        // well as a locked one without.
        Assert.All(map.tiles, t => Assert.Equal(!t.reached, t.lockIcon.ActiveSelf));

        // A locked tile does nothing.
        if (lastOpen < LevelCount - 1)
        {
            // The first locked tile is the one right after lastOpen; when all levels are open
            // there is none, hence the condition.
            game.Click(Tile(game, lastOpen + 1));
            Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        }
    }

    [Fact]
    public void ReplayingLevel3AtLevel8KeepsProgressAndReturnsToTheMapWithTheTileShowingItsStars()
    {
        using GameTestHost game = OpenMap(level: 8, globalLevel: 8, lap: 0);
        IReadOnlyList<(ProgressionStatus Status, string Progression)> events = ((RecordingAnalytics)game.World.Analytics).Events;
        // Counted once level 8 has started and the map is open, so only events from the replays
        // and the return could change the number.
        int eventsBefore = events.Count;
        game.Click(Tile(game, 3));
        game.StepFor(0.4);

        Assert.Equal(GameScene.Name, game.World.ActiveScene.Name);
        // The replayed level is held apart from the saved level, which stays at 8; replayLevel is
        // 0 in normal play.
        Assert.Equal(3, game.Manager.replayLevel);
        Assert.Same(game.Manager.listOfLevels[3], game.LevelManager.levelData);
        Assert.Equal("Level 3", game.Manager.levelNo.Text);

        LevelCompletedUI panel = PlaySolution(game);
        Assert.Equal((8, 8, 0), Progress());
        // A pass needs at least 81, and 81 already earns two stars, so a solved level can't have
        // fewer.
        Assert.True(GameData.GetBestStars(3) >= 2);

        // Try again plays the replay once more, still without moving progress.
        game.Click(panel.buttonRetry);
        game.StepFor(0.4);
        Assert.Equal(3, game.Manager.replayLevel);
        panel = PlaySolution(game);
        Assert.Equal((8, 8, 0), Progress());

        game.Click(panel.buttonContinue);
        game.Step();
        Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        Assert.Equal((8, 8, 0), Progress());
        Assert.Equal(eventsBefore, events.Count);
        // The tile comes from the newly opened map, and its lit stars are counted by sprite name
        // against the stored best.
        LevelMap.Tile tile = Map(game).tiles.Single(t => t.level == 3);
        Assert.Equal(GameData.GetBestStars(3), tile.stars.Count(star => star.Sprite!.Name == "star"));

        // The current level plays as normal play again.
        game.Click(Tile(game, 8));
        game.StepFor(0.4);
        Assert.Equal(0, game.Manager.replayLevel);
        Assert.Same(game.Manager.listOfLevels[8], game.LevelManager.levelData);
    }

    /// <summary>
    /// Needs a level with a recorded solution and a board still in its starting state, since the
    /// pours are indexes into Bottles and build on each other in order. The swipe hands in the
    /// bottle to be checked. The panel exists before its buttons show, so there are two waits; a
    /// click on Continue or Retry is ready only after the second.
    /// </summary>
    private static LevelCompletedUI PlaySolution(GameTestHost game)
    {
        LevelSolution solution = game.LevelManager.levelData.solution!;
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        game.SwipeUp(game.Bottles[solution.check]);
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should open the panel");
        LevelCompletedUI panel = game.World.ActiveScene.Find(LevelCompletedTemplate.Name)!.GetComponent<LevelCompletedUI>()!;
        game.StepUntil(() => panel.buttonContinue.IsShown, "the panel's buttons should show", 300);
        return panel;
    }

    [Fact]
    public void TheMapScrollsByWheelDragAndKeysWhenTheLevelsOutnumberTheScreen()
    {
        const string Level = """{ "colors": ["#FF0000", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#FF0000"] }""";
        // Of 31 levels, index 0 has no tile, which leaves tiles 1 to 30. Lap 1 opens them all, so
        // no lock gets in the way of the drag or the Enter key.
        using var content = TestContent.WithLevels(Enumerable.Repeat(Level, 31).ToArray());
        using GameTestHost game = OpenMap(level: 1, globalLevel: 40, lap: 1, contentRoot: content.Root);
        LevelMap map = Map(game);
        Assert.Equal(0f, map.scroll);

        game.Host.Scroll(-2f);
        game.Step();
        Assert.True(map.scroll > 0f);
        game.Host.PressKey(Key.End);
        float bottom = map.scroll;
        // End has already reached the limit, so more wheel movement must leave the scroll
        // unchanged.
        game.Host.Scroll(-5f);
        game.Step();
        Assert.Equal(bottom, map.scroll);
        // Screen y grows upwards, so a bottom edge at 0 or more means the last tile is fully above
        // the window's lower edge.
        Assert.True(Tile(game, 30).GetComponent<UiRect>()!.ScreenRect.y >= 0f);
        game.Host.PressKey(Key.Home);
        Assert.Equal(0f, map.scroll);

        // A drag that starts on a tile scrolls and plays nothing.
        Vec2 start = Tile(game, 9).GetComponent<UiRect>()!.ScreenRect.Center;
        game.Host.PointerDown(start);
        game.Step();
        game.Host.PointerMove(start + new Vec2(0f, 150f));
        game.Step();
        game.Host.PointerUp();
        game.Step();
        Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        // The list follows the pointer one for one: 150 up gives a scroll of 150. The release over
        // the tiles must not count as a click.
        Assert.Equal(150f, map.scroll, 3);

        // Keys move the focus a row at a time and keep it in view.
        game.Host.PressKey(Key.Home);
        game.Host.PressKey(Key.Down);
        for (int i = 0; i < 8; i++)
        {
            game.Host.PressKey(Key.Down);
        }

        // Compares the first index of each row, so any column in the last row will do. With 30
        // tiles and, say, 4 columns, the last index 29 gives 29 - 29 % 4 = 28, and a focus of 28
        // or 29 passes.
        Assert.Equal(map.tiles.Count - 1 - (map.tiles.Count - 1) % map.Columns, map.focus - map.focus % map.Columns);
        Assert.True(map.scroll > 0f);
        game.Host.PressKey(Key.Enter);
        game.StepFor(0.4);
        Assert.Equal(map.tiles[map.focus].level, game.Manager.replayLevel);
    }
}
