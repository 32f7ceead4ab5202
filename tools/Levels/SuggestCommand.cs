using System.Globalization;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>
/// Random boards of a given bottle count and par that pass the check with a par solution scoring above 90 %, printed as
/// level files for a designer to curate. The palette defaults to the colours of the shipped levels; the target mixes two
/// or three (or --mixes) entries of the board's colours. With --mixing paint the boards are paint boards, mixed as paint,
/// from the colours of the shipped paint levels, and new against those.
/// </summary>
internal static class SuggestCommand
{
    private const int Attempts = 20_000;

    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        int bottles = options.Number("bottles", 0, 2, Board.MaxBottles - 1);
        if (bottles == 0)
        {
            throw new UsageException("suggest needs --bottles N");
        }

        int pours = options.Pours();
        int par = options.Number("par", 0, 1, pours);
        if (par == 0)
        {
            throw new UsageException("suggest needs --par P");
        }

        int count = options.Number("count", 5, 1, 100);
        int seed = options.Number("seed", Environment.TickCount & int.MaxValue, 0, int.MaxValue);
        int mixes = options.Number("mixes", 0, 1, 8);

        bool paint = options.Text("mixing") switch
        {
            null or "average" => false,
            LevelScriptable.PaintMixing => true,
            string other => throw new UsageException($"--mixing takes paint or average, not \"{other}\""),
        };
        BoardRules rules = paint ? BoardRules.Paint : BoardRules.Campaign;
        string content = options.Content(repoRoot);
        var log = new DebugLog(TextWriter.Null, null);
        List<LevelScriptable> shipped = LevelList.Load(content, paint ? LevelList.PaintFileName : LevelList.FileName, log, out _);
        List<ColorF> palette = options.Text("palette") is string text ? Palette(text) : ShippedPalette(shipped);
        if (palette.Count < 2)
        {
            throw new UsageException("the palette needs at least two colours");
        }

        var boards = new HashSet<string>(shipped.Select(LevelChecker.BoardKey).OfType<string>());
        string? bottleSet = options.Text("bottle-set");

        var random = new Random(seed);
        int found = 0;
        for (int attempt = 0; attempt < Attempts && found < count; attempt++)
        {
            LevelScriptable level = RandomBoard(random, palette, bottles, mixes == 0 ? random.Next(2, 4) : mixes);
            level.bottleSet = bottleSet;
            if (paint)
            {
                level.mixing = LevelScriptable.PaintMixing;
            }

            if (LevelChecker.BoardKey(level) is not string key || boards.Contains(key))
            {
                continue;
            }

            SolverResult result = LevelSolver.Solve(level, pours);
            // Shipped levels are solved comfortably, not at the edge of the threshold.
            if (result.Par != par || result.PassingAtStart != null || result.Solution is not LevelSolution solution || SimilarityOf(level, solution, rules) <= ComfortablePass)
            {
                continue;
            }

            level.solution = result.Solution;
            if (!LevelChecker.Check(level, pours).Passed)
            {
                continue;
            }

            boards.Add(key);
            found++;
            level.name = string.Create(CultureInfo.InvariantCulture, $"Suggestion {found}: par {par}, {result.PassingFirstPours} of {result.FirstPours} first pours pass");
            output.WriteLine(LevelText.Format(level));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{found} of {count} boards found (seed {seed}); curate them by hand before shipping any."));
        return found == count ? 0 : 1;
    }

    private static LevelScriptable RandomBoard(Random random, List<ColorF> palette, int bottles, int mixes)
    {
        var level = new LevelScriptable { file = "suggestion" };
        List<ColorF> colours = [.. palette.OrderBy(_ => random.Next())];
        var used = new List<ColorF>();
        for (int i = 0; i < bottles; i++)
        {
            var amount = (eWaterAmount)random.Next(3);
            level.listOfWaterLevel.Add(amount);
            if (amount == eWaterAmount.empty || i >= colours.Count)
            {
                level.colors.Add(ColorF.White);
                continue;
            }
            level.colors.Add(colours[i]);
            used.Add(colours[i]);
        }
        if (used.Count == 0)
        {
            used.Add(level.colors[0] = colours[0]);
        }

        level.listOfWaterLevel[level.colors.IndexOf(used[0])] = eWaterAmount.full;

        level.mixes = [.. Enumerable.Range(0, mixes).Select(_ => used[random.Next(used.Count)])];
        return level;
    }

    private const double ComfortablePass = 0.9;

    private static double SimilarityOf(LevelScriptable level, LevelSolution solution, BoardRules rules)
    {
        var board = Board.FromLevel(level, rules);
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            board = board.Pour(pour.from, pour.to);
        }

        return BoardRules.Similarity(board.Target, rules.Mix(board.EntriesOf(solution.check)));
    }

    private static List<ColorF> Palette(string text)
    {
        var palette = new List<ColorF>();
        foreach (string hex in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            palette.Add(ContentColor.FromHex(hex) ?? throw new UsageException($"\"{hex}\" is not a colour such as #F25C54"));
        }

        return palette;
    }

    private static List<ColorF> ShippedPalette(List<LevelScriptable> levels) =>
        [.. levels.SelectMany(l => l.colors.Where((_, i) => i < l.listOfWaterLevel.Count && l.listOfWaterLevel[i] != eWaterAmount.empty)).Distinct()];
}
