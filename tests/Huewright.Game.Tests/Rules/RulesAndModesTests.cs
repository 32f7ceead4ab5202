/*
 * Checks the rules behind play: the campaign's pass mark and stars, which mode owns which
 * preference key, how long a scene's play context lives, and how settings announce a change. The
 * first three tests work on the rule and mode objects alone, without a game. The last two start
 * one, because the context and the settings are found through the active scene.
 */
using Huewright.Engine;

public sealed class RulesAndModesTests
{
    /// <summary>
    /// The rows sit on both sides of each limit. A score of 80 earns a star yet does not pass; 81
    /// is the first to pass and brings the second star.
    /// </summary>
    [Theory]
    [InlineData(80, false, 1)]
    [InlineData(81, true, 2)]
    [InlineData(95, true, 2)]
    [InlineData(96, true, 3)]
    [InlineData(79, false, 0)]
    public void The_campaign_passes_above_80_with_stars_from_80_81_and_96(int shown, bool passes, int stars)
    {
        Assert.Equal(passes, PassRule.Campaign.Passes(shown));
        Assert.Equal(stars, PassRule.Campaign.StarsFor(shown));
        Assert.Equal(stars, GameData.StarsFor(shown));
    }

    [Fact]
    public void Star_thresholds_that_fall_are_refused()
    {
        // The thresholds must not go down: here 90 is followed by 85.
        Assert.Throws<ArgumentException>(() => new PassRule(80, 90, 85, 96));
    }

    [Fact]
    public void No_preference_key_belongs_to_two_modes()
    {
        PlayMode[] modes = [CampaignMode.Water, CampaignMode.Paint, DailyMode.Instance, OwnLevelsMode.Instance];
        string[] keys = ["Level", "GlobalLevel", "Lap", "BestScore12", "BestStars3", "ReplayLevel", "OpenAttempt",
            "PaintLevel", "PaintLap", "PaintBestScore4", "OwnLevel", "OwnBestScore:01-violet-hour.json", "OwnBestStars:01-violet-hour.json",
            DailyRecords.DayKey(new DateOnly(2027, 1, 2)), DailyRecords.StreakKey, DailyRecords.LongestKey];
        foreach (string key in keys)
        {
            // Single fails both when no mode owns the key and when two do, so records of different
            // modes can't overwrite each other.
            Assert.Single(modes, mode => mode.OwnsKey(key));
        }

        // A settings key belongs to no mode, and neither does BestScore without a level number
        // after it.
        Assert.DoesNotContain(modes, mode => mode.OwnsKey(Settings.SoundKey) || mode.OwnsKey("BestScore") || mode.OwnsKey("BestScoreX"));
    }

    [Fact]
    public void The_game_scene_shares_one_context_and_its_manager_goes_with_the_scene()
    {
        using var game = GameTestHost.Start(level: 3);
        PlayContext context = Assert.IsType<PlayContext>(PlayContext.Of(game.World.ActiveScene));
        Assert.Same(context, game.Manager.context);
        Assert.Same(game.Manager, context.Manager);
        Assert.Same(game.LevelManager.levelData, context.Level);
        Assert.Same(CampaignMode.Water, context.Mode);
        Assert.Equal(game.Bottles, context.Bottles);

        game.World.LoadScene(LevelMapScene.Name);
        game.Step();

        // Leaving the game scene clears the static instance too, so nothing can reach the old
        // manager through it.
        Assert.Null(GameManager.instance);
        Assert.Null(PlayContext.Of(game.World.ActiveScene));
    }

    [Fact]
    public void A_settings_write_is_announced_with_its_key()
    {
        using var game = GameTestHost.Start(level: 3);
        var settings = Settings.Of(game.World.ActiveScene);
        var changed = new List<string>();
        // The handler receives the key, so the list holds the keys in the order they were written.
        settings.Changed += changed.Add;

        settings.ColorBlind = true;
        // 140 is above the limit and is stored as FullVolume, yet it is still announced, and only
        // once.
        settings.Volume = 140;

        Assert.Equal([Settings.ColorBlindKey, Settings.VolumeKey], changed);
        Assert.True(settings.ColorBlind);
        Assert.Equal(Settings.FullVolume, settings.Volume);
    }
}
