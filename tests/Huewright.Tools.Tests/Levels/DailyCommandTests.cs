/*
 * Generates daily boards through the command, cuts the printed level files out of its text, and
 * passes each through a temporary file to the loader and the level checker. This proves that the
 * printed text itself can be loaded and played, not just that the command reports success.
 */
using System.Text.RegularExpressions;
using Huewright.Levels;

namespace Huewright.Tools.Tests.Levels;

public sealed class DailyCommandTests
{
    private static int Run(StringWriter output, params string[] args) =>
        DailyCommand.Run(output, Options.Parse([.. args, "--content", GameContent.DefaultRoot]), () => throw new InvalidOperationException("the content folder is given"));

    [Fact]
    public void A_run_of_dates_prints_each_board_as_a_level_file_that_passes_the_check_by_the_daily_bar()
    {
        var output = new StringWriter();
        Assert.Equal(0, Run(output, "2026-12-25", "--days", "3"));

        // The lazy match runs from a brace at the start of a line to the next closing brace at the
        // start of a line, so indented inner braces do not end it.
        string[] files = [.. Regex.Matches(output.ToString(), @"^\{.*?^\}", RegexOptions.Multiline | RegexOptions.Singleline).Select(m => m.Value)];
        Assert.Equal(3, files.Length);
        string path = Path.Combine(Path.GetTempPath(), "huewright-daily-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            for (int i = 0; i < files.Length; i++)
            {
                // One path serves all the boards, each overwriting the last.
                File.WriteAllText(path, files[i]);
                LevelScriptable level = LevelFile.LoadFile(path);
                // Boards must come out in date order: i = 2 expects the name for 2026-12-27.
                Assert.Equal("Daily " + DailyRecords.DateText(new DateOnly(2026, 12, 25).AddDays(i)), level.name);
                LevelCheck check = LevelChecker.Check(level, DailyGenerator.MaxPar, DailyRules.Board);
                Assert.True(check.Passed, string.Join("; ", check.Problems));
            }
        }
        finally
        {
            File.Delete(path);
        }
        Assert.Contains("3 daily boards from 2026-12-25: all pass", output.ToString());
    }

    [Theory]
    [InlineData("25/12/2026")]
    [InlineData("2026-02-30")]
    public void A_date_that_is_not_one_is_a_usage_error(string date) =>
        Assert.Throws<UsageException>(() => Run(new StringWriter(), date));
}
