/*
 * Checks what the player sees and what is saved when content or stored progress cannot be used.
 * Most tests write a small level list with List, start a game on it, and look at the notice on the
 * board, its button and the stored numbers. A broken level offers a way on, while a broken list
 * offers none and must leave the saved progress alone. The last tests call the resolution and
 * bottle set loaders directly with values outside the allowed range.
 */
using Huewright.Engine;

/// <summary>Content that cannot be used never crashes the game, never writes progress on its own and never leaves the player without a way on.</summary>
public sealed class ContentTroubleTests : IDisposable
{
    /// <summary>
    /// JSON cut off in the middle, so the level fails as a whole file and not in one field.
    /// </summary>
    private const string Broken = "{ \"colors\": [\"#FF0000\"";

    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Writes each text as levelN.json and then a list naming them in the same order, so an
    /// argument's position is also its stored level number.
    /// </summary>
    private void List(params string[] levels)
    {
        var names = new List<string>();
        for (int i = 0; i < levels.Length; i++)
        {
            names.Add($"level{i}.json");
            content.Write($"levels/level{i}.json", levels[i]);
        }
        content.Write(LevelList.FileName, "{ \"levels\": [" + string.Join(", ", names.Select(n => $"\"{n}\"")) + "] }");
    }

    private static ContentNotice Notice(GameTestHost game) => game.Manager.contentNotice!;

    private static void Press(GameTestHost game, SceneObject button) => game.Host.Tap(button.GetComponent<UiRect>()!.ScreenPivot);

    /// <summary>
    /// In turn: no file, a file cut short, an empty list, and a list with a number among good
    /// names. The last one must be refused as a whole, as a shortened list would shift what the
    /// stored level means.
    /// </summary>
    public static TheoryData<string?> BrokenLists => new()
    {
        null,
        "{ \"levels\": ",
        """{ "levels": [] }""",
        """{ "levels": ["level0.json", "level1.json", 7, "level2.json"] }""",
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_level_list_that_did_not_load_whole_leaves_saved_progress_untouched_and_says_so(string? list)
    {
        List(TestContent.FourBottles, TestContent.FourBottles, TestContent.FourBottles);
        if (list == null)
        {
            // List has already written a good file, so the missing case has to delete it.
            File.Delete(content.PathOf(LevelList.FileName));
        }
        else
        {
            content.Write(LevelList.FileName, list);
        }

        // Stored level 8 is past the end of a list of three. With a good list that would wrap to
        // level 1 and raise the lap, so the numbers 8, 20 and 2 show that no wrap was saved.
        using var game = GameTestHost.Start(level: 8, globalLevel: 20, contentRoot: content.Root, lap: 2);
        game.StepFor(1);

        Assert.Equal((8, 20, 2), (game.World.Preferences.GetInt("Level"), game.World.Preferences.GetInt("GlobalLevel"), game.World.Preferences.GetInt("Lap")));
        Assert.True(Notice(game).Owner.IsShown);
        Assert.Equal(ContentNotice.BrokenListText, Notice(game).message.Text);
        // With no usable list there is no next level, so the button stays hidden.
        Assert.False(Notice(game).buttonNext.IsShown);
        Assert.Empty(game.Bottles);
        Assert.Single(game.LogLines, line => line.StartsWith("Bad content in levels.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3)]   // past the tutorial
    [InlineData(1)]   // a new player's first level, where retry is hidden
    public void A_broken_level_says_so_and_its_button_moves_on_to_the_next_as_if_done(int globalLevel)
    {
        List(TestContent.FourBottles, Broken, TestContent.FourBottles);

        using var game = GameTestHost.Start(level: 1, globalLevel: globalLevel, contentRoot: content.Root);
        Assert.True(Notice(game).Owner.IsShown);
        Assert.Equal(ContentNotice.BrokenLevelText, Notice(game).message.Text);
        // The tutorial hand must not show either, even at global level 1, since there are no
        // bottles to point at.
        Assert.False(game.Manager.helpHand1.IsShown);
        Assert.Contains(game.LogLines, line => line.StartsWith("Bad content in levels/level1.json, field \"(file)\"", StringComparison.Ordinal));

        Press(game, Notice(game).buttonNext);
        game.StepFor(0.4);

        // Both numbers go up by one, just as after a completed level, and the board then shows
        // entry 2.
        Assert.Equal((2, globalLevel + 1), (game.World.Preferences.GetInt("Level"), game.World.Preferences.GetInt("GlobalLevel")));
        Assert.Same(game.Manager.listOfLevels[2], game.LevelManager.levelData);
        Assert.Equal(4, game.Bottles.Count);
        Assert.False(Notice(game).Owner.IsShown);
    }

    [Fact]
    public void A_broken_level_replayed_from_the_level_map_goes_back_to_the_map_and_leaves_progress_alone()
    {
        List(TestContent.FourBottles, TestContent.FourBottles, Broken, TestContent.FourBottles);
        var store = new MemoryPreferenceStore();
        // A stored ReplayLevel makes the game open entry 2 while the player's own progress stays
        // at 3. It has to be in the store before the game starts.
        store.SetInt("ReplayLevel", 2);

        using var game = GameTestHost.Start(level: 3, globalLevel: 7, contentRoot: content.Root,
            options: new HeadlessOptions { Services = new WorldServices { Preferences = store } });
        Assert.True(Notice(game).buttonNext.IsShown);

        Press(game, Notice(game).buttonNext);
        game.StepFor(0.2);

        Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        // Leaving the replay clears ReplayLevel to 0 and does not count as progress.
        Assert.Equal((3, 7, 0), (store.GetInt("Level"), store.GetInt("GlobalLevel"), store.GetInt("ReplayLevel")));
    }

    [Fact]
    public void A_level_file_that_is_a_folder_is_reported_like_any_unreadable_level()
    {
        List(TestContent.FourBottles, TestContent.FourBottles);
        File.Delete(content.PathOf("levels/level1.json"));
        // The path exists but cannot be opened as a file, so the failure comes from reading and
        // not from a missing file.
        Directory.CreateDirectory(content.PathOf("levels/level1.json"));

        using var game = GameTestHost.Start(level: 1, contentRoot: content.Root);

        Assert.Contains(game.LogLines, line => line.StartsWith("Bad content in levels/level1.json, field \"(file)\": cannot be read", StringComparison.Ordinal));
        Assert.True(Notice(game).buttonNext.IsShown);
    }

    /// <summary>
    /// Each number is raised to 1 on its own: (0, 4) becomes (1, 4) and (2, 0) becomes (2, 1).
    /// </summary>
    [Theory]
    [InlineData(-5, -5)]
    [InlineData(0, 4)]
    [InlineData(2, 0)]
    public void A_stored_level_below_1_is_read_as_1_with_a_log_line(int level, int globalLevel)
    {
        List(TestContent.FourBottles, TestContent.FourBottles, TestContent.FourBottles);

        using var game = GameTestHost.Start(level: level, globalLevel: globalLevel, contentRoot: content.Root);

        int expectedLevel = Math.Max(level, 1), expectedGlobal = Math.Max(globalLevel, 1);
        // The corrected values are also written back to the store, not only used for this run.
        Assert.Equal((expectedLevel, expectedGlobal), (game.World.Preferences.GetInt("Level"), game.World.Preferences.GetInt("GlobalLevel")));
        Assert.Same(game.Manager.listOfLevels[expectedLevel], game.LevelManager.levelData);
        Assert.Equal($"Level {expectedGlobal}", game.Manager.levelNo.Text);
        // One line is logged even when both numbers were wrong, as with (-5, -5).
        Assert.Single(game.LogLines, line => line.StartsWith("Saved progress: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-0.5")]
    [InlineData("1000000")]
    public void A_bottle_size_that_is_not_positive_or_is_taller_than_the_view_ends_the_table(string size)
    {
        content.Write(ResolutionTable.FileName, $$"""
            { "resolutionData": [ { "aspectRange": [0.1, 0.3], "bottleSize": 0.8 }, { "aspectRange": [0.3, 10], "bottleSize": {{size}} } ] }
            """);
        var log = new DebugLog();

        List<CustomResolutionData> rows = ResolutionTable.Load(content.Root, log);

        Assert.Equal([0.8f], rows.Select(r => r.bottleSize));
        Assert.StartsWith("Bad content in resolutions.json, field \"resolutionData[1].bottleSize\": ", Assert.Single(log.Lines));
        // The dropped row would have covered 0.5625. The row that is left ends at 0.3, so the
        // lookup falls back to 0.95.
        Assert.Equal(0.95f, new LevelManager { resolutionData = rows }.BottleSizeFor(0.5625f));
    }

    [Theory]
    [InlineData("[1e30, 0]", "position")]
    [InlineData("[0, -30]", "position")]
    [InlineData("[-49, 0]", "position")]
    public void A_bottle_set_with_a_bottle_outside_the_view_is_left_out(string position, string field)
    {
        // The first bottle is valid and only the second lies outside, yet the whole set is left
        // out, as a level could not be played with part of its bottles.
        content.Write("bottlesets/Far.json", $$"""{ "bottles": [ { "position": [0, 0] }, { "position": {{position}} } ] }""");
        var world = new World(new WorldServices());

        BottleSetTemplate.RegisterAll(world, content.Root);

        Assert.False(world.Resources.Contains("Far"));
        Assert.Contains(world.Log.Lines, line => line.StartsWith($"Bad content in bottlesets/Far.json, field \"bottles[1].{field}\"", StringComparison.Ordinal));
        // One bad set does not stop the other sets from being registered.
        Assert.True(world.Resources.Contains("BottleSet4"));
    }
}
