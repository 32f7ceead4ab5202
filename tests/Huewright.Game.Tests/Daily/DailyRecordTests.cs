/*
 * Checks how finished days are saved, read back and counted. DailyStreak works on a plain set of
 * dates, while DailyRecords works on an in-memory preference store, where Complete writes the
 * day's record and the streak values that Get, Streak and Longest read. The clock's date is passed
 * in as an argument, so a test can play late or turn the clock back. The text shared by the player
 * and the star limits are checked as well.
 */
using Huewright.Engine;

public sealed class DailyRecordTests
{
    /// <summary>
    /// Turns an ISO date into a DateOnly; text that does not parse throws here instead of passing
    /// on a wrong day.
    /// </summary>
    private static DateOnly D(string text) => DailyPlay.Date(text)!.Value;

    /// <summary>
    /// Counting starts from today if it is done, otherwise from yesterday, and stops at the first
    /// gap. For 2028-03-01 with the 28th and 29th done it starts at the 29th and gives 2. The last
    /// rows stand at the limits of DateOnly, where one more step would throw.
    /// </summary>
    [Theory]
    // today, days done on their day, streak
    [InlineData("2027-03-01", "2027-02-27 2027-02-28 2027-03-01", 3)] // across a month end
    [InlineData("2028-03-01", "2028-02-28 2028-02-29", 2)] // a leap day, today still to play
    [InlineData("2027-01-01", "2026-12-30 2026-12-31 2027-01-01", 3)] // across a year end
    [InlineData("2027-01-02", "2026-12-30 2026-12-31", 0)] // yesterday missed
    [InlineData("2027-01-10", "2027-01-07 2027-01-09 2027-01-10", 2)] // a missed day breaks it
    [InlineData("2027-01-05", "2027-01-04 2027-01-05 2027-01-06 2027-01-07", 2)] // a clock set back counts no later day
    [InlineData("9999-12-31", "9999-12-30 9999-12-31", 2)]
    [InlineData("0001-01-01", "0001-01-01", 1)]
    [InlineData("0001-01-01", "", 0)]
    public void StreakCountsConsecutiveDaysBackFromTodayOrYesterday(string today, string done, int streak)
    {
        // Dropping empty entries turns a blank list into an empty set, instead of handing a blank
        // text to the date parser.
        HashSet<DateOnly> days = [.. done.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(D)];
        Assert.Equal(streak, DailyStreak.Current(D(today), days.Contains));
    }

    [Fact]
    public void APlayedLateDayIsDoneButNeverCountsForTheStreak()
    {
        var store = new MemoryPreferenceStore();
        DailyRecords.Complete(store, D("2027-05-01"), D("2027-05-01"), 95, 4);
        // The first date is the board's day and the second is the date it was played. Both have
        // the same type, so swapping them would compile and change the meaning.
        DailyRecords.Complete(store, D("2027-05-02"), D("2027-05-03"), 97, 3);
        DailyRecords.Complete(store, D("2027-05-03"), D("2027-05-03"), 92, 5);

        Assert.Equal(new DailyRecord(97, 3, OnTheDay: false), DailyRecords.Get(store, D("2027-05-02")));
        // The 3rd counts, but the late 2nd breaks the chain before it can reach the 1st.
        Assert.Equal(1, DailyRecords.Streak(store, D("2027-05-03")));
        Assert.Equal(1, DailyRecords.Longest(store, D("2027-05-03")));
    }

    [Fact]
    public void ABetterTryKeepsTheBestAndItsPoursAndTheDayStaysOnTime()
    {
        var store = new MemoryPreferenceStore();
        DailyRecords.Complete(store, D("2027-05-01"), D("2027-05-01"), 93, 5);
        // A lower score with fewer pours changes nothing: the score decides, and pours only go
        // along with it.
        DailyRecords.Complete(store, D("2027-05-01"), D("2027-05-02"), 91, 3);
        Assert.Equal(new DailyRecord(93, 5, true), DailyRecords.Get(store, D("2027-05-01")));
        DailyRecords.Complete(store, D("2027-05-01"), D("2027-05-02"), 98, 4);
        // The better score was made a day later, yet the day keeps its on-time mark from the first
        // finish.
        Assert.Equal(new DailyRecord(98, 4, true), DailyRecords.Get(store, D("2027-05-01")));
    }

    [Fact]
    public void AClockSetBackAndForwardAgainLosesNoStreakAndTheLongestStays()
    {
        var store = new MemoryPreferenceStore();
        for (int i = 0; i < 5; i++)
        {
            DailyRecords.Complete(store, D("2027-05-01").AddDays(i), D("2027-05-01").AddDays(i), 96, 3);
        }

        Assert.Equal(5, DailyRecords.Streak(store, D("2027-05-05")));

        // Set back two days: the later days are still saved, only not counted until their dates come round.
        Assert.Equal(3, DailyRecords.Streak(store, D("2027-05-03")));
        // With the clock back on the 3rd the current streak is 3. Finishing again then must not
        // pull the longest streak down from 5.
        DailyRecords.Complete(store, D("2027-05-03"), D("2027-05-03"), 99, 3);
        Assert.Equal(5, DailyRecords.Longest(store, D("2027-05-03")));
        // The 6th is not played yet, so counting starts at the 5th. A result of 5 shows that the
        // 4th and 5th survived the replay.
        Assert.Equal(5, DailyRecords.Streak(store, D("2027-05-06")));
    }

    /// <summary>
    /// The rows are a missing field, a score above 100, negative pours, a flag other than 0 or 1,
    /// an unknown field, plain words and no text. A record is taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("best=98 pours=3")]
    [InlineData("best=120 pours=3 onday=1")]
    [InlineData("best=98 pours=-1 onday=1")]
    [InlineData("best=98 pours=3 onday=2")]
    [InlineData("best=98 pours=3 onday=1 colour=red")]
    [InlineData("ninety-eight")]
    [InlineData("")]
    public void AHandEditedRecordReadsAsNotDoneAndNeverCrashes(string text)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(DailyRecords.DayKey(D("2027-05-01")), text);
        // Text where a number belongs must read as a longest streak of 0.
        store.SetString(DailyRecords.LongestKey, "lots");
        Assert.Null(DailyRecords.Get(store, D("2027-05-01")));
        Assert.Equal(0, DailyRecords.Longest(store, D("2027-05-01")));
        // Playing the day again writes a good record over it.
        DailyRecords.Complete(store, D("2027-05-01"), D("2027-05-01"), 94, 3);
        Assert.Equal(new DailyRecord(94, 3, true), DailyRecords.Get(store, D("2027-05-01")));
    }

    [Fact]
    public void RecordsLiveUnderTheirOwnKeysInOneWrite()
    {
        var store = new MemoryPreferenceStore();
        DailyRecords.Complete(store, D("2026-12-25"), D("2026-12-25"), 98, 3);
        // Keys and values are spelled out, not built with DayKey, so a change of the stored format
        // fails here. Such a change would leave players' saved days unread.
        Assert.Equal("best=98 pours=3 onday=1", store.GetString("Daily 2026-12-25"));
        Assert.Equal(1, store.GetInt("DailyStreak"));
        Assert.Equal("2026-12-25", store.GetString("DailyStreakDay"));
        Assert.Equal(1, store.GetInt("DailyLongestStreak"));
        Assert.False(store.HasKey("Level") || store.HasKey("GlobalLevel") || store.HasKey("Lap"));
    }

    [Fact]
    public void TheSharedResultNamesTheDayPoursParScoreAndASquarePerPour()
    {
        ColorF[] pours = [new(0.9f, 0.15f, 0.2f, 1f), new(0.2f, 0.6f, 0.95f, 1f), new(1f, 0.82f, 0.25f, 1f)];
        var result = new DailyResult(D("2026-12-25"), Par: 3, Score: 98, pours);
        // One square stands for a pour, in pouring order: red, blue and yellow for the three
        // colours above.
        Assert.Equal("Huewright daily 2026-12-25 · 3 pours (par 3) · 98 %\n\U0001F7E5\U0001F7E6\U0001F7E8", result.ShareText());
        // A single pour takes the singular word, and par stays in the text even when it differs
        // from the count.
        Assert.Equal("Huewright daily 2027-01-02 · 1 pour (par 3) · 91 %\n\u2B1C", new DailyResult(D("2027-01-02"), 3, 91, [ColorF.White]).ShareText());
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 90 earns nothing, 91 and 92 one star, 93 to 95
    /// two, and 96 three.
    /// </summary>
    [Theory]
    [InlineData(90, 0)]
    [InlineData(91, 1)]
    [InlineData(92, 1)]
    [InlineData(93, 2)]
    [InlineData(95, 2)]
    [InlineData(96, 3)]
    public void DailyStarsStandAbove90And93And96(int score, int stars) => Assert.Equal(stars, DailyRules.StarsFor(score));
}
