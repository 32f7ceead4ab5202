/*
 * Plays the daily board through the real scenes in a headless game whose calendar is fixed, so
 * today is known. OpenMap walks from campaign level 5 through the pause menu to the level map, and
 * from there a test starts today's board or a past one by click or key. PlayRecordedSolution then
 * pours the board's own solution, and Panel fetches the result panel that follows. The assertions
 * cover the panel, the saved record, the streak, the hint and the rule that campaign progress
 * stays untouched.
 */
using Huewright.Engine;

public sealed class DailyPlayTests
{
    private static readonly DateOnly Christmas = new(2026, 12, 25);

    /// <summary>The game on campaign level 5 with the local date given, the level map opened from the pause menu.</summary>
    private static GameTestHost OpenMap(FixedCalendar calendar)
    {
        // Both progress numbers start at 5, which a later test reads back to show that a daily
        // game moved neither.
        var game = GameTestHost.Start(5, 5, options: new HeadlessOptions { Services = new WorldServices { Calendar = calendar } });
        game.Host.PressKey(Key.Escape);
        game.Click(PauseMenu.TemplateName, "Card/Levels");
        game.Step();
        // Checking the scene here makes a broken route to the map fail at once, not later as a
        // missing daily tile.
        Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        return game;
    }

    private static void PlayRecordedSolution(GameTestHost game)
    {
        // Needs a daily board already loaded: the level comes from the manager, and the bottle
        // indices in the solution refer to the bottles now in the scene.
        LevelSolution solution = game.Manager.daily!.Level.solution!;
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        // Pouring alone does not end the board. The swipe hands in the bottle named by the
        // solution, and the six seconds let the result play out until the panel exists.
        game.SwipeUp(game.Bottles[solution.check]);
        game.StepFor(6);
    }

    private static DailyCompletedUI Panel(GameTestHost game) =>
        game.World.ActiveScene.Find(DailyCompletedTemplate.Name)?.GetComponent<DailyCompletedUI>() ?? throw new InvalidOperationException("no daily panel");

    [Fact]
    public void TheDailyTilePlaysTodaysBoardToItsOwnPanelAndCopiesTheResult()
    {
        var calendar = new FixedCalendar(Christmas);
        using GameTestHost game = OpenMap(calendar);
        Assert.Equal("Friday 25 December", game.World.ActiveScene.Find("Daily")!.FindChild("Date")!.GetComponent<UiText>()!.Text);
        game.Click("Daily", "Play");
        game.StepFor(0.5);

        Assert.Equal(GameScene.Name, game.World.ActiveScene.Name);
        DailyBoard board = game.Manager.daily!;
        Assert.Equal(Christmas, board.Day);
        Assert.True(game.World.ActiveScene.Find("DailyBar")!.IsShown);
        Assert.Equal("match above 90", game.World.ActiveScene.Find("DailyBar")!.GetComponent<UiText>()!.Text);

        PlayRecordedSolution(game);
        DailyCompletedUI panel = Panel(game);
        // Drops the first character and stops before the first space, so a text such as "%98
        // match" would give 98.
        int score = int.Parse(panel.textScore.Text[1..panel.textScore.Text.IndexOf(' ')]);
        // From 96 up a daily score earns three stars, which is why the third star is expected
        // below.
        Assert.InRange(score, 96, 100);
        Assert.Equal(board.Par + " pours · par " + board.Par, panel.textPours.Text);
        Assert.Equal("Streak 1 day · longest 1", panel.textStreak.Text);
        Assert.True(panel.star3.IsShown);

        game.Click(panel.buttonCopy);
        game.Step();
        string[] lines = game.World.Clipboard.GetText().Split('\n');
        Assert.Equal($"Huewright daily 2026-12-25 · {board.Par} pours (par {board.Par}) · {score} %", lines[0]);
        // Counts text elements, not chars, because a coloured square takes two chars in UTF-16.
        // Three pours must give 3 here, where the string's length would be 6.
        Assert.Equal(board.Par, System.Globalization.StringInfo.ParseCombiningCharacters(lines[1]).Length);

        // The campaign's progress is as it was, and the day is saved under its own key.
        Assert.Equal((5, 5), (GameData.GetLevel(), GameData.GetGlobalLevel()));
        // The store began with no daily record, so this first finish is the best score, and
        // playing on the board's own date marks it as on time.
        Assert.Equal(new DailyRecord(score, board.Par, true), DailyRecords.Get(game.World.Preferences, Christmas));

        game.Click(panel.buttonContinue);
        game.Step();
        Assert.Equal(LevelMapScene.Name, game.World.ActiveScene.Name);
        Assert.StartsWith("Done · %" + score, game.World.ActiveScene.Find("Daily")!.FindChild("State")!.GetComponent<UiText>()!.Text);
        // The map's own tiles play the campaign again.
        game.Click(game.World.ActiveScene.Find("Tile 5")!);
        game.StepFor(0.5);
        // Starting a campaign tile must clear the daily pick, or the level scene would open the
        // daily board again.
        Assert.Null(game.Manager.daily);
    }

    [Fact]
    public void AMissedDayFromTheCalendarIsSavedLateAndLeavesTheStreak()
    {
        var calendar = new FixedCalendar(Christmas);
        using GameTestHost game = OpenMap(calendar);
        game.Click("Daily", "PastDays");
        game.Step();
        Assert.True(game.World.ActiveScene.Find("Calendar")!.IsShown);
        // The 30th cell is today, the 29th yesterday.
        game.Click("Calendar", "Card/Day 29");
        game.StepFor(0.5);
        Assert.Equal(Christmas.AddDays(-1), game.Manager.daily!.Day);

        PlayRecordedSolution(game);
        DailyCompletedUI panel = Panel(game);
        Assert.StartsWith("Played late", panel.textStreak.Text);
        Assert.False(DailyRecords.Get(game.World.Preferences, Christmas.AddDays(-1))!.Value.OnTheDay);
        // Today is unplayed and yesterday was finished late, so neither day can start a streak.
        Assert.Equal(0, DailyRecords.Streak(game.World.Preferences, Christmas));
    }

    [Fact]
    public void TwoMissesOnADailyBoardBringTheHintByTheDailyBar()
    {
        using GameTestHost game = OpenMap(new FixedCalendar(Christmas));
        game.Click("Daily", "Play");
        game.StepFor(0.5);
        // A bottle with water in it is handed in as it stands, without a pour, to make a miss on
        // purpose.
        MBottle first = game.Bottles.First(b => b.waterLevel != eWaterAmount.empty);
        for (int i = 0; i < 2; i++)
        {
            game.SwipeUp(first);
            // The wait lets one miss play out before the next swipe; the count of two below proves
            // both were taken.
            game.StepFor(4);
        }
        Assert.Equal(2, game.Manager.misses);
        game.Press(Key.H);
        game.Step();
        // By the campaign's bar the board falls in fewer pours; the hint must lead to a pass above 90.
        LevelSolution shown = game.World.ActiveScene.Find("Hints")!.GetComponent<HintButton>()!.shown!;
        Assert.Equal(game.Manager.daily!.Par, shown.pours.Count);
        // The hint is scored on a board built with the daily rules, and the score must be above
        // the bar, not equal to it.
        Assert.True(DailyGenerator.ScoreOf(Board.FromLevel(game.Manager.daily.Level, DailyRules.Board), shown) > DailyRules.Bar);
    }

    /// <summary>
    /// These are the first and last dates DateOnly can hold, where a step to the day before or
    /// after would throw.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(9999, 12, 31)]
    public void TheMapAndTheDailyBoardStandAtTheEndsOfTheCalendar(int year, int month, int day)
    {
        var today = new DateOnly(year, month, day);
        using GameTestHost game = OpenMap(new FixedCalendar(today));
        SceneObject[] cells = [.. Enumerable.Range(1, DailyMapTile.CalendarDays).Select(i => game.World.ActiveScene.Find("Day " + i)!)];
        // Day numbers start at 0, so on 1 January of year 1 only 0 + 1 = 1 day exists and one cell
        // is shown. On the last date the calendar is full.
        Assert.Equal(Math.Min(DailyMapTile.CalendarDays, today.DayNumber + 1), cells.Count(c => c.ActiveSelf));
        game.Press(Key.D);
        game.StepFor(0.5);
        Assert.Equal(today, game.Manager.daily!.Day);
    }

    [Fact]
    public void TheDailyPickIsHeldByTheRunningGameAloneAndNeverSaved()
    {
        using GameTestHost game = OpenMap(new FixedCalendar(Christmas));
        game.Press(Key.D);
        game.StepFor(0.5);
        Assert.NotNull(game.Manager.daily);
        // A retry plays the same day; a new run of the game on the same saves starts in the campaign.
        game.World.LoadScene(GameScene.Name);
        game.StepFor(0.5);
        Assert.Equal(Christmas, game.Manager.daily?.Day);
        IPreferenceStore saves = game.World.Preferences;
        // The second game shares the first one's preference store, so a daily pick written there
        // would show up in it.
        using var next = GameTestHost.Start(5, 5, options: new HeadlessOptions { Services = new WorldServices { Preferences = saves, Calendar = new FixedCalendar(Christmas) } });
        Assert.Null(next.Manager.daily);
    }
}
