/*
 * Plays the paint campaign through GameTestHost with the shipped content, and once with a small
 * content folder that has no paint levels. The tests cover solving levels, the jars and paint
 * mixing, the first lesson, and switching campaign on the level map. Progress is read straight
 * from the preference store, so the key names are part of what is checked.
 */
using Huewright.ColorSpaces;
using Huewright.Engine;

/// <summary>The paint campaign as it plays: its own list, jars, paint mixing, and progress under keys of its own.</summary>
public sealed class PaintCampaignTests
{
    private static List<LevelScriptable> PaintLevels => GameContent.Load(GameContent.DefaultRoot, new DebugLog()).PaintLevels;

    /// <summary>The last level of every paint tier.</summary>
    public static TheoryData<int> LastOfEachTier()
    {
        List<LevelScriptable> levels = PaintLevels;
        var data = new TheoryData<int>();
        // Entry 0 is skipped because play starts at index 1, which is also why the map tests
        // expect one tile fewer than the list has entries.
        for (int i = 1; i < levels.Count; i++)
        {
            // The end of the list is tested first, so levels[i + 1] is never read past it. With
            // tiers A, A, B at indexes 1 to 3, this picks 2 and 3.
            if (i == levels.Count - 1 || levels[i + 1].tier != levels[i].tier)
            {
                data.Add(i);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LastOfEachTier))]
    public void The_last_level_of_every_tier_played_by_its_solution_ends_the_level_and_moves_only_paint_progress(int level)
    {
        using var game = GameTestHost.Start(level, globalLevel: level + 1, lap: 0, campaign: Campaign.Paint);
        LevelScriptable played = game.LevelManager.levelData;
        Assert.True(played.IsPaint);
        // Same instance, not just equal content: the level played must come from the running
        // game's own list.
        Assert.Same(PaintLevelsOf(game)[level], played);

        // The pours run in the stored order, since a later pour may need the mix an earlier one
        // made.
        foreach (LevelSolution.Pour pour in played.solution!.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        game.SwipeUp(game.Bottles[played.solution.check]);
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should open the level-complete panel");

        IPreferenceStore store = game.World.Preferences;
        Assert.Equal(level + 1, store.GetInt("PaintLevel"));
        // The global number started at level + 1, so one advance makes it level + 2.
        Assert.Equal(level + 2, store.GetInt("PaintGlobalLevel"));
        Assert.Equal(3, store.GetInt("PaintBestStars" + level));
        Assert.True(store.GetInt("PaintBestScore" + level) > 80);
        // The water campaign's progress is never touched.
        Assert.False(store.HasKey("Level") || store.HasKey("GlobalLevel") || store.HasKey("Lap") || store.HasKey("BestStars" + level));
        string progression = "paint-0-" + level;
        // Comparing the whole list also rules out a second start or completion event.
        Assert.Equal([(ProgressionStatus.Start, progression), (ProgressionStatus.Complete, progression)], ((RecordingAnalytics)game.World.Analytics).Events);
    }

    [Fact]
    public void The_first_paint_level_stands_in_jars_and_blue_into_yellow_makes_the_green_target()
    {
        using var game = GameTestHost.Start(1, globalLevel: 3, campaign: Campaign.Paint);
        // The label follows the global number, 3, and not the level index, 1.
        Assert.Equal("Paint 3", game.Manager.levelNo.Text);
        Assert.All(game.Bottles, bottle => Assert.Equal("jar-glass", bottle.Owner.FindChild("Tilt/Glass")!.GetComponent<SpriteRenderer>()!.Sprite!.Name));

        game.Pour(game.Bottles[0], game.Bottles[1]);

        Lch green = ColorDiffCalculator.ToRgb(game.Bottles[1].myColor).To<Lch>();
        // Hue angles of 120 to 170 degrees are greens in LCh. Plain mixing of blue and yellow
        // light would give a grey instead.
        Assert.InRange(green.H, 120, 170);
        // An exact match, so the level can be solved with this single pour.
        Assert.Equal(game.LevelManager.toMatch, game.Bottles[1].myColor);
        Assert.Equal(BoardRules.Paint, game.Manager.Rules);
    }

    [Fact]
    public void A_new_players_first_paint_level_says_its_lesson_beside_the_tutorial()
    {
        // Both numbers are 1 here, which stands for a player who has not finished a level yet.
        using var game = GameTestHost.Start(1, globalLevel: 1, campaign: Campaign.Paint);

        Assert.True(game.Manager.helpHand1.IsShown);
        Assert.Equal(GameManager.PaintLesson, game.Manager.level1Help.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_map_shows_the_chosen_campaign_and_turns_to_the_other_by_click_or_tab()
    {
        using var game = GameTestHost.Start(4, globalLevel: 4, lap: 0);
        // The map is reached as a player would, from the pause menu.
        game.Host.PressKey(Key.Escape);
        game.Click(PauseMenu.TemplateName, "Card/Levels");
        game.Step();
        Assert.Equal(GameContent.Load(GameContent.DefaultRoot, new DebugLog()).Levels.Count - 1, Map(game).tiles.Count);

        game.Click("Canvas", "Header/Campaigns/Paint");
        game.Step();

        Assert.Equal(Campaign.Paint, Campaign.Chosen(game.World));
        Assert.Equal(PaintLevels.Count - 1, Map(game).tiles.Count);
        // Paint starts at its own first level, whatever the water campaign reached.
        Assert.Equal([1], Map(game).tiles.Where(t => t.reached).Select(t => t.level));

        game.Press(Key.Tab);
        game.Step();
        Assert.Equal(Campaign.Water, Campaign.Chosen(game.World));
        // The water progress survived the switch: levels 1 to 4 are still reached.
        Assert.Equal(4, Map(game).tiles.Count(t => t.reached));
    }

    [Fact]
    public void A_paint_choice_without_paint_levels_plays_the_water_levels()
    {
        using var content = new TestContent();
        // The same level is listed twice because index 0 is not played, so level 1 needs a second
        // entry.
        content.Write("levels.json", """{ "levels": ["a.json", "a.json"] }""");
        content.Write("levels/a.json", """{ "colors": ["#FF0000", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#FF0000", "#0000FF"] }""");
        using var game = GameTestHost.Start(1, globalLevel: 3, contentRoot: content.Root, campaign: Campaign.Paint);

        // The stored choice was paint, but the campaign reported is the one that can be played.
        Assert.Equal(Campaign.Water, Campaign.Chosen(game.World));
        Assert.False(game.LevelManager.levelData.IsPaint);
        Assert.Contains(game.LogLines, line => line.Contains("paint levels could not be read", StringComparison.Ordinal));
    }

    private static List<LevelScriptable> PaintLevelsOf(GameTestHost game) => game.Manager.listOfLevels;

    /// <summary>
    /// Looked up on every call, so a test does not go on reading a map from before a campaign
    /// switch.
    /// </summary>
    private static LevelMap Map(GameTestHost game) => game.World.ActiveScene.Find("Canvas")!.GetComponent<LevelMap>()!;
}
