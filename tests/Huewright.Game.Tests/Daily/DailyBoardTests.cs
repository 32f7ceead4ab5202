/*
 * Checks the board of the day that DailyGenerator makes from a date and the shipped content, and
 * the DailySchedule that picks its target. Some tests generate boards and write them as text lines
 * through Line, to compare with a pinned file or with each other; others measure the quality of
 * boards and the distance between targets. Target and Rgb turn a board's mixes into a colour that
 * CIEDE2000 can compare. The loaded content is shared and only read, so the tests need no order.
 */
using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

public sealed class DailyBoardTests
{
    private static readonly DailyContent Content = DailyContent.Load(GameContent.DefaultRoot);

    /// <summary>
    /// The boards are compared as one text, so this order must match the order of lines in the
    /// pinned file. The dates include a leap day, year ends and one date before the others.
    /// </summary>
    private static readonly string[] PinnedDates =
        ["2026-01-01", "2026-12-25", "2027-01-01", "2027-02-28", "2028-02-29", "2030-06-15", "2031-12-31", "2040-07-04", "2099-12-31", "1999-12-31"];

    [Fact]
    public void TenPinnedDatesGiveTheCommittedBoards()
    {
        var text = new StringBuilder();
        foreach (string date in PinnedDates)
        {
            // A bare line feed, not the platform's line ending, matches the normalised text read
            // from the file below. The last board ends with one too, so the pinned file must as
            // well.
            text.Append(Line(DailyGenerator.For(DailyPlay.Date(date)!.Value, Content))).Append('\n');
        }

        string pinned = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Daily", "pinned-boards.txt")).ReplaceLineEndings("\n");
        Assert.True(pinned == text.ToString(), "the daily boards changed; if on purpose, pin these:\n" + text);
    }

    /// <summary>One board a line: date, bottle set, waters, target mixes, par and the recorded solution.</summary>
    private static string Line(DailyBoard board)
    {
        LevelScriptable level = board.Level;
        string Hex(ColorF c) => ContentColor.Write(c).GetValue<string>();
        // An empty bottle is written without its colour, so a change to an unseen colour there
        // does not alter the line.
        string bottles = string.Join(" ", level.listOfWaterLevel.Select((a, i) => a == eWaterAmount.empty ? "empty" : a + ":" + Hex(level.colors[i])));
        string pours = string.Join(" ", level.solution!.pours.Select(p => p.from + ">" + p.to));
        // The invariant culture keeps numbers the same on each machine; otherwise the pinned text
        // could depend on local settings.
        return string.Create(CultureInfo.InvariantCulture,
            $"{DailyRecords.DateText(board.Day)} | {level.bottleSet ?? "BottleSet" + level.listOfWaterLevel.Count} | {bottles} | mixes {string.Join(" ", level.mixes!.Select(Hex))} | par {board.Par} | {pours} check {level.solution.check}");
    }

    /// <summary>Every sixth day of a year; the whole year runs through tools/Levels daily.</summary>
    [Fact]
    public void ASampleOfAYearPassesTheCheckerByTheDailyBarWithTargetsKeptApart()
    {
        var difference = new CieDe2000Comparison();
        var boards = new List<DailyBoard>();
        // Steps of six days from 1 January give 61 boards, the last on 27 December; the next step
        // lands in 2028 and ends the loop.
        for (DateOnly day = new(2027, 1, 1); day.Year == 2027; day = day.AddDays(6))
        {
            boards.Add(DailyGenerator.For(day, Content));
        }

        foreach (DailyBoard board in boards)
        {
            // The finished level is checked afresh by the daily rules, apart from the verdict the
            // generator stored with the board, which is asserted next.
            LevelCheck check = LevelChecker.Check(board.Level, DailyGenerator.MaxPar, DailyRules.Board);
            Assert.True(check.Passed, DailyRecords.DateText(board.Day) + ": " + string.Join("; ", check.Problems));
            Assert.True(board.Verdict.Passed, board.Verdict.Problem);
            Assert.InRange(board.Par, 3, 5);
            Assert.InRange(board.Verdict.SolutionScore, 96, 100);
            DepthFigures depth = board.Verdict.Depth!;
            Assert.False(depth.Greedy);
            Assert.Equal(1, depth.Recipes);
            Assert.InRange(depth.Luck, 0, 0.02);
            Assert.True(depth.LeastTrap >= 5);
            Assert.True(Targets.Chroma(Target(board)) >= 15);
        }
        foreach (DailyBoard a in boards)
        {
            // Taking only later days for b visits a pair once and never compares a board with
            // itself.
            foreach (DailyBoard b in boards.Where(b => b.Day > a.Day && b.Day.DayNumber - a.Day.DayNumber <= DailySchedule.SpacingDays))
            {
                Assert.True(Rgb(Target(a)).Compare(Rgb(Target(b)), difference) >= 5, $"{a.Day} and {b.Day}");
            }
        }
    }

    [Fact]
    public void TheScheduleNeverGivesTwoDaysWithin90TheSameOrALookAlikeTarget()
    {
        var schedule = new DailySchedule(Content.Targets.Count);
        var difference = new CieDe2000Comparison();
        Rgb[] targets = [.. Content.Targets.Select(t => Rgb(DailyRules.Board.Mix([.. t.Mixes])))];
        for (int i = 0; i < targets.Length; i++)
        {
            for (int j = i + 1; j < targets.Length; j++)
            {
                // Since no two targets in the pool look alike, the schedule only has to keep the
                // same index from coming back too soon. That is why the rest of this test compares
                // indices, not colours.
                Assert.True(targets[i].Compare(targets[j], difference) >= 5, $"pool targets {i} and {j}");
            }
        }

        // Across the epoch, and far from it either way: three years of days each.
        foreach (DateOnly start in new[] { new DateOnly(2025, 6, 1), new DateOnly(2400, 1, 1), new DateOnly(1700, 3, 1) })
        {
            int[] days = [.. Enumerable.Range(0, 3 * 365).Select(d => schedule.TargetOf(start.AddDays(d)))];
            for (int d = 0; d < days.Length; d++)
            {
                // The window includes the day exactly SpacingDays later, and the minimum stops it
                // at the end of the array.
                for (int e = d + 1; e <= Math.Min(days.Length - 1, d + DailySchedule.SpacingDays); e++)
                {
                    Assert.NotEqual(days[d], days[e]);
                }
            }

            // Three years must bring out as many different targets as the schedule says it uses,
            // so none of those in use is left waiting.
            Assert.Equal(schedule.Used, days.Distinct().Count());
        }
    }

    /// <summary>
    /// The expected values agree with a least gap of pool minus group size plus one. For 120 in 4
    /// groups of 30 that is 91, while 3 groups of 40 give only 81. A pool of 90 cannot pass 90 even
    /// in groups of one, hence null.
    /// </summary>
    [Theory]
    [InlineData(90, null)]
    [InlineData(91, 91)]
    [InlineData(120, 4)]
    [InlineData(180, 2)]
    public void TheFewestGroupsKeepARepeatPast90Days(int pool, int? groups) => Assert.Equal(groups, DailySchedule.GroupsFor(pool));

    [Fact]
    public void TheSameDayGivesTheSameBoardAndNeighboursDiffer()
    {
        DailyBoard first = DailyGenerator.For(new DateOnly(2027, 8, 9), Content);
        DailyBoard again = DailyGenerator.For(new DateOnly(2027, 8, 9), Content);
        DailyBoard next = DailyGenerator.For(new DateOnly(2027, 8, 10), Content);
        Assert.Equal(Line(first), Line(again));
        Assert.NotEqual(first.TargetIndex, next.TargetIndex);
    }

    private static ColorF Target(DailyBoard board) => DailyRules.Board.Mix(board.Level.mixes!);

    /// <summary>
    /// Scales channels from the 0 to 1 range to 0 to 255 and drops alpha, which plays no part in
    /// the colour difference.
    /// </summary>
    private static Rgb Rgb(ColorF c) => new() { R = c.r * 255.0, G = c.g * 255.0, B = c.b * 255.0 };
}
