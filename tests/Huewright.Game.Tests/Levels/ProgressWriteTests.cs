/*
 * Runs the game against a store that records which keys arrive together, to show that linked
 * progress values are not split over several writes. Start puts the recorder into the host's
 * services, OpenPanel brings up the completion panel, and the tests then read Writes and the
 * stored values. The same store serves each host a test starts, so set-up writes must be cleared
 * or filtered out before a write is judged.
 */
using Huewright.Engine;

/// <summary>Keys that only make sense together reach the store in one write, and counts never wrap round.</summary>
public sealed class ProgressWriteTests : IDisposable
{
    private const string Red = """{ "colors": ["#FF0000", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#FF0000"] }""";

    /// <summary>
    /// Three entries give indexes 0 to 2, so starting at level 3 is already past the end and
    /// triggers the wrap.
    /// </summary>
    private readonly TestContent content = TestContent.WithLevels(Red, Red, Red);
    private readonly WriteRecorder store = new();

    public void Dispose() => content.Dispose();

    private GameTestHost Start(int level, int globalLevel, int lap) => GameTestHost.Start(level, globalLevel, content.Root,
        new HeadlessOptions { Services = new WorldServices { Preferences = store } }, lap);

    [Fact]
    public void Finishing_a_level_and_trying_it_again_each_write_level_and_global_level_at_once()
    {
        using GameTestHost game = Start(level: 1, globalLevel: 5, lap: 0);
        // Starting the host writes keys of its own, and these would otherwise stand before the one
        // write expected here.
        store.Writes.Clear();
        LevelCompletedUI panel = OpenPanel(game);

        // The level's first best result, and its crown for a finish in par, go in the same write.
        Assert.Equal(["BestScore1+BestStars1+Crown1+GlobalLevel+Level"], store.Writes);
        // Finishing moves both counters up by one, from 1 and 5 to 2 and 6.
        Assert.Equal((2, 6), (store.GetInt("Level"), store.GetInt("GlobalLevel")));

        store.Writes.Clear();
        panel.ButtonTryAgain();
        Assert.Equal(["GlobalLevel+Level"], store.Writes);
        // Trying again takes both steps back, so replaying a level does not count as progress.
        Assert.Equal((1, 5), (store.GetInt("Level"), store.GetInt("GlobalLevel")));
    }

    [Fact]
    public void The_wrap_past_the_last_level_writes_level_and_lap_at_once()
    {
        using GameTestHost game = Start(level: 3, globalLevel: 9, lap: 4);

        // The host's own set-up writes come first; the game's last write of the lap is the wrap.
        Assert.Equal("Lap+Level", store.Writes.Last(write => write.Contains("Lap", StringComparison.Ordinal)));
        // Level 3 wraps to 1, not 0, and the lap goes from 4 to 5.
        Assert.Equal((1, 5), (store.GetInt("Level"), store.GetInt("Lap")));
    }

    [Fact]
    public void Counts_at_the_largest_int_stay_there()
    {
        // One more lap would overflow to a negative number, so the count has to stop at
        // int.MaxValue. The block ends this host before the next one reuses the store.
        using (Start(level: 3, globalLevel: 9, lap: int.MaxValue))
        {
            Assert.Equal(int.MaxValue, store.GetInt("Lap"));
        }

        using GameTestHost game = Start(level: 1, globalLevel: int.MaxValue, lap: 0);
        OpenPanel(game);
        Assert.Equal(int.MaxValue, store.GetInt("GlobalLevel"));
    }

    /// <summary>
    /// Builds the panel from its template by name and gives it a detail of 90. The finish is stored
    /// by the time this returns, so callers can check the store at once.
    /// </summary>
    private static LevelCompletedUI OpenPanel(GameTestHost game)
    {
        SceneObject panel = game.World.Instantiate(game.World.Resources.Load(LevelCompletedTemplate.Name));
        LevelCompletedUI ui = panel.GetComponent<LevelCompletedUI>()!;
        ui.SetDetail(90);
        return ui;
    }

    /// <summary>An in-memory store that notes the keys of each write, sorted and joined with "+".</summary>
    private sealed class WriteRecorder : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        public List<string> Writes { get; } = [];

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public bool HasKey(string key) => inner.HasKey(key);

        /// <summary>
        /// Single values go through SetMany too, so each call on the store adds exactly one entry
        /// to Writes.
        /// </summary>
        public void SetInt(string key, int value) => SetMany((key, value));

        public void SetString(string key, string value) => SetMany((key, value));

        public void SetMany(params ReadOnlySpan<(string Key, PreferenceValue Value)> entries)
        {
            // The values are stored first, so a write that throws is not recorded.
            inner.SetMany(entries);
            List<string> keys = [];
            foreach ((string key, _) in entries)
            {
                keys.Add(key);
            }

            // Sorting makes the expected text independent of the order in which the caller lists
            // its keys: Level then GlobalLevel still reads "GlobalLevel+Level".
            keys.Sort(StringComparer.Ordinal);
            Writes.Add(string.Join("+", keys));
        }
    }
}
