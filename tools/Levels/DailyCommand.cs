/*
 * Generates the daily board for each date of a run, checks it again and prints a line of figures
 * per day, then a summary. Run does this in one loop: generate, check, compare the target with
 * recent ones, print, count. The dates must rise, since the pruning of recent measures how far
 * back each stored day lies. Only days within the run are compared, so the first day has no
 * neighbours to fail against.
 */
using System.Diagnostics;
using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>
/// Prints the daily board of a date, or of a run of dates, in the level format with its figures, and checks the run:
/// every board passes the checker by the daily bar, and no two boards within 90 days have targets closer than 5 CIEDE2000.
/// </summary>
internal static class DailyCommand
{
    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        // With no date the run starts at the machine's local today, so the same command prints
        // other dates tomorrow.
        DateOnly first = options.Words.Count switch
        {
            0 => DateOnly.FromDateTime(DateTime.Now),
            1 => DailyPlay.Date(options.Words[0]) ?? throw new UsageException($"\"{options.Words[0]}\" is not a date such as 2026-12-25"),
            _ => throw new UsageException("daily takes at most one date"),
        };
        int days = options.Number("days", 1, 1, 3660);
        var content = DailyContent.Load(options.Content(repoRoot));
        // Runs of more than seven days print figures without the level text, unless --boards all
        // is given; failures are printed either way.
        bool quiet = days > 7 && options.Text("boards") != "all";

        var difference = new CieDe2000Comparison();
        var recent = new List<(DateOnly Day, Rgb Target)>();
        int failed = 0, fallbacks = 0;
        double slowest = 0;
        for (int i = 0; i < days; i++)
        {
            DateOnly day = first.AddDays(i);
            var clock = Stopwatch.StartNew();
            DailyBoard board = DailyGenerator.For(day, content);
            // Read here so that the summary's slowest time covers generation alone; the clock runs
            // on, and the day's own line also includes the checks.
            slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
            // A negative Attempt marks a target's proven board; it is counted for the summary but
            // is not a failure.
            if (board.Attempt < 0)
            {
                fallbacks++;
            }

            var problems = new List<string>();
            LevelCheck check = LevelChecker.Check(board.Level, DailyGenerator.MaxPar, DailyRules.Board);
            problems.AddRange(check.Problems);
            if (!board.Verdict.Passed)
            {
                problems.Add(board.Verdict.Problem!);
            }

            ColorF target = DailyRules.Board.Mix(board.Level.mixes!);
            var rgb = new Rgb { R = target.r * 255.0, G = target.g * 255.0, B = target.b * 255.0 };
            // Strictly greater, so a day exactly SpacingDays back is still compared. The day
            // itself is added only after the loop, or its target would be measured against itself.
            recent.RemoveAll(r => day.DayNumber - r.Day.DayNumber > DailySchedule.SpacingDays);
            foreach ((DateOnly other, Rgb otherTarget) in recent)
            {
                double apart = rgb.Compare(otherTarget, difference);
                // Exactly 5 passes. The message rounds to one decimal, so a failing 4.96 is
                // printed as 5.0.
                if (apart < 5)
                {
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"target only {apart:F1} CIEDE2000 from {DailyRecords.DateText(other)}'s"));
                }
            }
            recent.Add((day, rgb));

            DepthFigures depth = board.Verdict.Depth!;
            string figures = string.Create(CultureInfo.InvariantCulture,
                $"{DailyRecords.DateText(day)}  target {board.TargetIndex,3}  par {board.Par}  solution {board.Verdict.SolutionScore}%  luck {depth.Luck:F4}  recipes {depth.Recipes}  greedy {(depth.Greedy ? "solves" : "fails")}  trap {depth.LeastTrap:F1}  {(board.Attempt < 0 ? "proven board" : "attempt " + board.Attempt)}  {clock.Elapsed.TotalMilliseconds:F0} ms");
            output.WriteLine(figures);
            if (!quiet)
            {
                output.WriteLine(LevelText.Format(board.Level));
            }

            foreach (string problem in problems)
            {
                output.WriteLine($"FAIL {DailyRecords.DateText(day)}: {problem}");
            }

            if (problems.Count > 0)
            {
                // Counts days, not problems: a day with three FAIL lines adds one.
                failed++;
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{days} daily boards from {DailyRecords.DateText(first)}: {(failed == 0 ? "all pass" : failed + " failed")}; {fallbacks} from a target's proven board; slowest {slowest:F0} ms."));
        return failed == 0 ? 0 : 1;
    }
}
