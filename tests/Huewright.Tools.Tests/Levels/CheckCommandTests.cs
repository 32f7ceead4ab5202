/*
 * Runs the level checker and the solver in process, with a string writer for the console, and
 * judges them by exit code and printed text. Most tests go through two helpers: one turns a
 * fixture name into a folder beside the test binaries, the other runs the check on a folder and
 * returns code and text together. Good content must give exit 0; a bad fixture must give 1 and
 * name its level and reason. The tests only read the content and share no state, so their order is
 * free.
 */
using Huewright.Levels;

namespace Huewright.Tools.Tests.Levels;

/// <summary>The level checker as CI runs it: over the shipped levels, and over a fixture of each kind of bad level.</summary>
public class CheckCommandTests
{
    private static (int Exit, string Output) Check(string content)
    {
        var output = new StringWriter();
        // The last argument throws, so a run that asks for a fallback folder although --content
        // was given fails the test.
        int exit = CheckCommand.Run(output, Options.Parse(["--content", content]), () => throw new InvalidOperationException("the content folder is given"));
        return (exit, output.ToString());
    }

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Levels", "Fixtures", name);

    [Fact]
    public void Every_shipped_level_passes_the_check()
    {
        (int exit, string output) = Check(GameContent.DefaultRoot);

        // The report doubles as the assertion message, so a failing level is named in the test
        // log.
        Assert.True(exit == 0, output);
        // The expected count comes from loading the same list, so adding a level needs no edit
        // here.
        int levels = LevelList.Load(GameContent.DefaultRoot, new Huewright.Engine.DebugLog(TextWriter.Null, null)).Count;
        Assert.Contains($"{levels} levels checked to 6 pours in ", output);
        Assert.DoesNotContain("FAIL", output);
        // The depth figures, and a line per tier.
        Assert.Contains("greedy    luck  recipes  nearest  chroma  trap:prot  deut  trit", output);
        Assert.Contains("tier \"First pours\": ", output);
    }

    [Fact]
    public void The_paint_list_is_checked_by_the_paint_rules_and_held_to_its_depth_bars()
    {
        var output = new StringWriter();
        int exit = CheckCommand.Run(output, Options.Parse(["--content", GameContent.DefaultRoot, "--list", LevelList.PaintFileName]), () => throw new InvalidOperationException("the content folder is given"));

        Assert.True(exit == 0, output.ToString());
        Assert.StartsWith(LevelList.PaintFileName + ":", output.ToString());
        Assert.Contains("tier \"Three pigments\"", output.ToString());
        Assert.DoesNotContain("note the list", output.ToString());
    }

    [Theory]
    [InlineData("unsolvable", "01-green-from-red-and-blue.json", "unsolvable: no bottle passes within 6 pours")]
    [InlineData("solved-at-start", "01-already-there.json", "solved before a pour: bottle 1 already passes")]
    [InlineData("duplicate", "02-yellow-and-red.json", "duplicate board: levels/01-red-and-yellow.json has the same bottles and target")]
    [InlineData("over-par", "01-the-long-way.json", "recorded solution takes 2 pours, par is 1")]
    [InlineData("failing-solution", "01-wrong-bottle.json", "recorded solution: bottle 0 scores only")]
    [InlineData("two-stars", "01-carnival.json", "recorded solution scores only 95%: it earns 2 stars, a par solution must earn 3")]
    [InlineData("colour-blind-trap", "01-orchard.json", "a failing bottle of ≈#BC848C within par is only 0.8 from the target under protanopia")]
    [InlineData("same-target", "02-blue-and-red-again.json", "target only 0.0 CIEDE2000 from levels/01-red-and-blue.json's")]
    [InlineData("no-choice", "02-no-choice.json", "every allowed first pour passes: past the first tier a level needs a choice")]
    public void A_bad_level_fails_the_check_by_name_and_reason(string fixture, string level, string reason)
    {
        (int exit, string output) = Check(Fixture(fixture));

        Assert.Equal(1, exit);
        // A list that names tiers is also held to the campaign's tests; those fail the list, not a level.
        string[] failures = output.Split('\n').Where(line => line.StartsWith("FAIL levels/", StringComparison.Ordinal)).ToArray();
        // Must come first: Assert.All passes on an empty array, and failures[0] would throw an
        // index error instead of a clear failure.
        Assert.NotEmpty(failures);
        // A fixture may hold good levels too, but a FAIL line for any level other than the named
        // one fails the test.
        Assert.All(failures, failure => Assert.StartsWith($"FAIL levels/{level}: ", failure));
        // The reason is matched as a prefix, so "bottle 0 scores only" holds whatever score
        // follows it.
        Assert.StartsWith($"FAIL levels/{level}: {reason}", failures[0]);
        Assert.Contains("1 failed", output);
    }

    [Fact]
    public void Solve_prints_the_par_solution_of_one_level_file()
    {
        var output = new StringWriter();
        string file = Path.Combine(Fixture("over-par"), "levels", "01-the-long-way.json");

        int exit = SolveCommand.Run(output, Options.Parse([file]));

        // Exit is 1 even though a solution is printed: this fixture records 2 pours where par is
        // 1.
        Assert.Equal(1, exit);
        Assert.Contains("par solution: \"solution\": { \"pours\": [[0, 1]], \"check\": 1 }", output.ToString());
    }
}
