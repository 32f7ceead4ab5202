using System.Globalization;
using Huewright.Engine;

/// <summary>
/// Proves levels: each one is solvable, not solved before a pour, its recorded solution passes in no more than par
/// pours, and no two levels share a board.
/// </summary>
public static class LevelChecker
{
    /// <summary>Checks every level of a list, in order, including the duplicate test across the list.</summary>
    public static List<LevelCheck> CheckAll(IReadOnlyList<LevelScriptable> levels, int maxPours = LevelSolver.DefaultPours)
    {
        var checks = new List<LevelCheck>();
        var boards = new Dictionary<string, LevelScriptable>();
        foreach (LevelScriptable level in levels)
        {
            LevelCheck check = Check(level, maxPours);
            if (BoardKey(level) is string key)
            {
                if (boards.TryGetValue(key, out LevelScriptable? first))
                {
                    check = check with { Problems = [.. check.Problems, $"duplicate board: {first.file} has the same bottles and target"] };
                }
                else
                {
                    boards.Add(key, level);
                }
            }
            checks.Add(check);
        }
        return checks;
    }

    public static LevelCheck Check(LevelScriptable level, int maxPours = LevelSolver.DefaultPours)
    {
        if (level.loadError != null)
        {
            return new LevelCheck(level, null, [level.loadError.LogLine], [], []);
        }

        Board board;
        try
        {
            board = Board.FromLevel(level);
        }
        catch (ArgumentException e)
        {
            return new LevelCheck(level, null, [e.Message], [], []);
        }

        SolverResult result = LevelSolver.Solve(board, maxPours);
        var problems = new List<string>();
        if (result.PassingAtStart is int bottle)
        {
            problems.Add($"solved before a pour: bottle {bottle} already passes");
        }
        else if (result.Par == null)
        {
            problems.Add($"unsolvable: no bottle passes within {maxPours} pours (best {result.BestPercent}%)");
        }

        double? recorded = null;
        if (level.solution == null)
        {
            problems.Add("no recorded solution");
        }
        else if (RecordedSolutionProblem(board, level.solution, result, out recorded) is string problem)
        {
            problems.Add(problem);
        }

        List<VisionGap> gaps = VisionGap.Of(level);
        var warnings = new List<string>();
        foreach (VisionGap gap in gaps.Where(g => g.Difference < VisionGap.Least))
        {
            string close = string.Create(CultureInfo.InvariantCulture,
                $"{ContentColor.Write(gap.First).ToJsonString()} and {ContentColor.Write(gap.Second).ToJsonString()} are only {gap.Difference:F1} apart under {gap.Deficiency.ToString().ToLowerInvariant()}");
            // A level may keep close colours on purpose; its note then says why.
            if (level.note.Length > 0)
            {
                warnings.Add(close + " (the note says why)");
            }
            else
            {
                problems.Add(close + $": keep starting colours at least {VisionGap.Least:0} CIEDE2000 apart, or say why in the level's note");
            }
        }

        return new LevelCheck(level, result, problems, warnings, gaps) { RecordedSimilarity = recorded };
    }

    /// <summary>Why the recorded solution fails, or null when it passes in no more than par pours.</summary>
    private static string? RecordedSolutionProblem(Board board, LevelSolution solution, SolverResult result, out double? similarity)
    {
        similarity = null;
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            if (!board.CanPour(pour.from, pour.to))
            {
                return $"recorded solution: the game refuses the pour {pour.from} → {pour.to}";
            }

            board = board.Pour(pour.from, pour.to);
        }
        if (board.WaterOf(solution.check) == 0)
        {
            return $"recorded solution: bottle {solution.check} is empty at the check";
        }

        double score = ColorDiffCalculator.Score(board.Target, PoorMansColorMixer.Average(board.EntriesOf(solution.check)));
        similarity = score;
        if (!GameManager.IsMatch(score))
        {
            return $"recorded solution: bottle {solution.check} scores only {GameManager.ShownPercent(score)}%";
        }

        if (result.Par is int par and > 0 && solution.pours.Count > par)
        {
            return $"recorded solution takes {solution.pours.Count} pours, par is {par}";
        }

        return null;
    }

    /// <summary>The board with its bottles in a fixed order: the same bottles and target in any order give the same key.</summary>
    public static string? BoardKey(LevelScriptable level)
    {
        if (level.loadError != null || level.mixes is not { Length: > 0 } || level.colors.Count < level.listOfWaterLevel.Count)
        {
            return null;
        }
        // An empty bottle shows no colour, so its authored colour does not tell boards apart.
        IEnumerable<string> bottles = level.listOfWaterLevel
            .Select((amount, i) => amount == eWaterAmount.empty ? "empty" : amount + " " + ContentColor.Write(level.colors[i]).ToJsonString())
            .Order(StringComparer.Ordinal);
        return ContentColor.Write(PoorMansColorMixer.Average(level.mixes)).ToJsonString() + " | " + string.Join(" | ", bottles);
    }
}

/// <summary>
/// The checker's verdict on one level: the solver's figures (null when the level cannot be searched), what is wrong
/// with it, what only deserves a look, and how far apart its starting colours stay under each colour-vision simulation.
/// </summary>
public sealed record LevelCheck(LevelScriptable Level, SolverResult? Result, IReadOnlyList<string> Problems, IReadOnlyList<string> Warnings, IReadOnlyList<VisionGap> VisionGaps)
{
    /// <summary>What the recorded solution's check bottle scores; null when it has none or it cannot be played.</summary>
    public double? RecordedSimilarity { get; init; }

    public bool Passed => Problems.Count == 0;
}
