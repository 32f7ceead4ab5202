/*
 * Asks the suggest command for new boards with a fixed seed, then treats its output as an author
 * would: each printed level is cut out, saved, loaded and checked. Size, par and mixing are read
 * back from the loaded level and the solver's result, not from what the command says about itself.
 * Each file test owns a temporary folder with a random name, so parallel runs cannot collide, and
 * removes it even when an assertion fails.
 */
using System.Text.RegularExpressions;
using Huewright.Levels;

namespace Huewright.Tools.Tests.Levels;

public class SuggestCommandTests
{
    [Fact]
    public void Suggestions_are_level_files_of_the_asked_size_and_par_that_pass_the_check()
    {
        var output = new StringWriter();
        int exit = SuggestCommand.Run(output, Options.Parse(["--bottles", "4", "--par", "3", "--count", "3", "--seed", "7", "--content", GameContent.DefaultRoot]),
            () => throw new InvalidOperationException("the content folder is given"));

        Assert.Equal(0, exit);
        // Only braces in the first column open and close a match, so each match is one whole level
        // and the text around it is dropped.
        string[] files = [.. Regex.Matches(output.ToString(), @"^\{.*?^\}", RegexOptions.Multiline | RegexOptions.Singleline).Select(m => m.Value)];
        Assert.Equal(3, files.Length);
        string folder = Path.Combine(Path.GetTempPath(), "huewright-suggest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The shipped levels are loaded once, before the loop, to compare each suggestion
            // against them.
            List<LevelScriptable> shipped = LevelList.Load(GameContent.DefaultRoot, new Huewright.Engine.DebugLog(TextWriter.Null, null));
            foreach (string text in files)
            {
                string path = Path.Combine(folder, "suggestion.json");
                File.WriteAllText(path, text);
                LevelScriptable level = LevelFile.LoadFile(path);

                // Checked before the bottle count, so a level that did not load is reported as
                // that and not as a wrong size.
                Assert.Null(level.loadError);
                Assert.Equal(4, level.listOfWaterLevel.Count);
                LevelCheck check = LevelChecker.Check(level);
                Assert.True(check.Passed, string.Join("; ", check.Problems));
                // Par comes from the checker's own result, which shows that the board needs 3
                // pours and not merely that 3 are enough.
                Assert.Equal(3, check.Result!.Par);
                // Boards are compared by key, not by name or file, so a suggestion that repeats a
                // shipped board fails whatever it is called.
                Assert.DoesNotContain(LevelChecker.BoardKey(level), shipped.Select(LevelChecker.BoardKey));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Paint_suggestions_are_paint_boards_that_pass_the_check_by_the_paint_rules()
    {
        var output = new StringWriter();
        int exit = SuggestCommand.Run(output, Options.Parse(["--bottles", "4", "--par", "2", "--count", "2", "--seed", "3", "--mixing", "paint", "--content", GameContent.DefaultRoot]),
            () => throw new InvalidOperationException("the content folder is given"));

        Assert.Equal(0, exit);
        string folder = Path.Combine(Path.GetTempPath(), "huewright-suggest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (string text in Regex.Matches(output.ToString(), @"^\{.*?^\}", RegexOptions.Multiline | RegexOptions.Singleline).Select(m => m.Value))
            {
                string path = Path.Combine(folder, "suggestion.json");
                File.WriteAllText(path, text);
                LevelScriptable level = LevelFile.LoadFile(path);

                // The printed file must carry its mixing with it: nothing but the file tells the
                // loader that this is a paint board.
                Assert.True(level.IsPaint);
                LevelCheck check = LevelChecker.Check(level);
                Assert.True(check.Passed, string.Join("; ", check.Problems));
                Assert.Equal(2, check.Result!.Par);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Suggest_refuses_a_mixing_it_does_not_know()
    {
        // No --content is given, so the delegate supplies a real folder; the unknown mixing is
        // then the one thing wrong with the call.
        Assert.Throws<UsageException>(() => SuggestCommand.Run(TextWriter.Null, Options.Parse(["--bottles", "3", "--par", "1", "--mixing", "light"]), () => GameContent.DefaultRoot));
    }
}
