/*
 * Checks a single level file and reports the outcome both as text and as the exit code. The file
 * is loaded and checked first, then the table row, any solution, the notes and the failures are
 * printed in that order. The code is 0 only when the check passed.
 */
using System.Diagnostics;
using System.Globalization;

namespace Huewright.Levels;

/// <summary>Solves one level file and prints its figures and a par solution in the level format.</summary>
internal static class SolveCommand
{
    public static int Run(TextWriter output, Options options)
    {
        if (options.Words.Count != 1)
        {
            throw new UsageException("solve takes one level file");
        }

        string path = options.Words[0];
        int pours = options.Pours();
        // The clock covers loading as well as checking, but not the printing.
        var clock = Stopwatch.StartNew();
        LevelScriptable level = LevelFile.LoadFile(path);
        LevelCheck check = LevelChecker.Check(level, pours);
        clock.Stop();

        output.WriteLine(Report.Header);
        output.WriteLine(Report.Line(0, check));
        // Nothing is printed here when the result or its solution is null.
        if (check.Result?.Solution is LevelSolution solution)
        {
            output.WriteLine("par solution: \"solution\": " + Report.Solution(solution));
        }

        foreach (string warning in check.Warnings)
        {
            output.WriteLine($"note {Path.GetFileName(path)}: {warning}");
        }

        foreach (string problem in check.Problems)
        {
            output.WriteLine($"FAIL {Path.GetFileName(path)}: {problem}");
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Solved to {pours} pours in {clock.Elapsed.TotalSeconds:F2} s."));
        return check.Passed ? 0 : 1;
    }
}
