using System.Globalization;
using Huewright.Engine;

/// <summary>
/// Proves levels: each one is solvable, not solved before a pour, its recorded solution passes in no more than par
/// pours, and no two levels share a board.
/// </summary>
public static class LevelChecker
{
    /// <summary>
    /// Checks every level of a list, in order, each by <paramref name="rules"/> or, when none are given, by its own; with
    /// the tests across the list: no duplicate board and, held to
    /// <paramref name="bars"/> when given, every played target (entries 1 and on) far enough from every other and no
    /// level after the first tier whose every first pour passes.
    /// </summary>
    public static List<LevelCheck> CheckAll(IReadOnlyList<LevelScriptable> levels, int maxPours = LevelSolver.DefaultPours,
        BoardRules? rules = null, DepthBars? bars = null)
    {
        var checks = new List<LevelCheck>();
        var boards = new Dictionary<string, LevelScriptable>();
        foreach (LevelScriptable level in levels)
        {
            LevelCheck check = Check(level, maxPours, rules, bars);
            if (BoardKey(level) is string key)
            {
                if (boards.TryGetValue(key, out LevelScriptable? first))
                {
                    check = check.WithProblem($"duplicate board: {first.file} has the same bottles and target");
                }
                else
                {
                    boards.Add(key, level);
                }
            }
            checks.Add(check);
        }

        // Entry 0 is never played, so only the played levels are held to the list's tests.
        List<int> played = [.. Enumerable.Range(1, Math.Max(0, checks.Count - 1)).Where(i => checks[i].Target != null)];
        (double Difference, int Other)[] nearest = Targets.Nearest([.. played.Select(i => checks[i].Target!.Value)]);
        for (int k = 0; k < played.Count; k++)
        {
            int i = played[k];
            (double difference, int other) = nearest[k];
            checks[i] = checks[i] with { NearestTarget = double.IsPositiveInfinity(difference) ? null : difference };
            // The later of two close levels is the one to change.
            if (bars != null && difference < bars.TargetSpacing && played[other] < i)
            {
                checks[i] = checks[i].WithProblem(string.Create(CultureInfo.InvariantCulture,
                    $"target only {difference:F1} CIEDE2000 from {checks[played[other]].Level.file}'s: keep targets at least {bars.TargetSpacing:0} apart"));
            }
        }

        // The first tier is the tutorial's: the one level that asks for no choice may be there.
        string? tutorialTier = checks.Count > 1 ? checks[1].Level.tier : null;
        for (int i = 1; i < checks.Count && bars != null; i++)
        {
            if (checks[i].Level.tier != tutorialTier && checks[i].Result is { FirstPours: > 0 } result && result.PassingFirstPours == result.FirstPours)
            {
                checks[i] = checks[i].WithProblem("every allowed first pour passes: past the first tier a level needs a choice");
            }
        }
        return checks;
    }

    /// <summary>
    /// One level's figures and problems by <paramref name="rules"/> (by default the level's own); with
    /// <paramref name="bars"/>, also the depth bars a single level must clear.
    /// </summary>
    public static LevelCheck Check(LevelScriptable level, int maxPours = LevelSolver.DefaultPours, BoardRules? rules = null, DepthBars? bars = null)
    {
        rules ??= BoardRules.For(level);
        if (level.loadError != null)
        {
            return new LevelCheck(level, null, [level.loadError.LogLine], [], []);
        }

        Board board;
        try
        {
            board = Board.FromLevel(level, rules);
        }
        catch (ArgumentException e)
        {
            return new LevelCheck(level, null, [e.Message], [], []);
        }

        SolverResult result = LevelSolver.Solve(board, maxPours, rules);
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
        else if (RecordedSolutionProblem(board, level.solution, result, rules, threeStars: bars != null, out recorded) is string problem)
        {
            problems.Add(problem);
        }

        DepthFigures? depth = result.Par is int par and > 0 ? DepthFigures.Of(board, par, rules) : null;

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

        foreach (TrapGap trap in depth?.Trap.Where(t => bars != null && t.Difference < bars.Trap) ?? [])
        {
            string close = string.Create(CultureInfo.InvariantCulture,
                $"a failing bottle of {Approximate(trap.Colour)} within par is only {trap.Difference:F1} from the target under {trap.Deficiency.ToString().ToLowerInvariant()}");
            // Colour-blind mode's marks may make such a level readable; the note says how.
            if (level.note.Length > 0)
            {
                warnings.Add(close + " (the note says why)");
            }
            else
            {
                problems.Add(close + string.Create(CultureInfo.InvariantCulture, $": keep it at least {bars!.Trap:0} CIEDE2000 away, or say in the level's note how the level stays readable"));
            }
        }

        return new LevelCheck(level, result, problems, warnings, gaps)
        {
            RecordedSimilarity = recorded,
            Depth = depth,
            Target = board.Target,
            TargetChroma = Targets.Chroma(board.Target),
        };
    }

    /// <summary>Why the recorded solution fails, or null when it passes in no more than par pours.</summary>
    private static string? RecordedSolutionProblem(Board board, LevelSolution solution, SolverResult result, BoardRules rules, bool threeStars, out double? similarity)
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

        double score = BoardRules.Similarity(board.Target, rules.Mix(board.EntriesOf(solution.check)));
        similarity = score;
        if (!rules.Passes(score))
        {
            return $"recorded solution: bottle {solution.check} scores only {GameManager.ShownPercent(score)}%";
        }

        if (result.Par is int par and > 0 && solution.pours.Count > par)
        {
            return $"recorded solution takes {solution.pours.Count} pours, par is {par}";
        }
        // A player who finds par can always earn every star.
        if (threeStars && rules.Stars(score) < BoardRules.MostStars)
        {
            return $"recorded solution scores only {GameManager.ShownPercent(score)}%: it earns {rules.Stars(score)} stars, a par solution must earn {BoardRules.MostStars}";
        }

        return null;
    }

    /// <summary>A mixed colour as the nearest 8-bit code, for people: "≈#BC848C".</summary>
    private static string Approximate(ColorF colour) =>
        string.Create(CultureInfo.InvariantCulture, $"≈#{Channel(colour.r):X2}{Channel(colour.g):X2}{Channel(colour.b):X2}");

    private static int Channel(float value) => (int)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);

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
        // A paint board and a water board with the same bottles are different levels: their targets mix differently.
        return (level.IsPaint ? "paint " : "") + ContentColor.Write(BoardRules.For(level).Mix(level.mixes)).ToJsonString() + " | " + string.Join(" | ", bottles);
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

    /// <summary>The depth figures within par; null when the level has no par above 0.</summary>
    public DepthFigures? Depth { get; init; }

    /// <summary>The level's target; null when it has no board.</summary>
    public ColorF? Target { get; init; }

    /// <summary>The target's CIELAB C*.</summary>
    public double? TargetChroma { get; init; }

    /// <summary>The smallest CIEDE2000 from this target to another played level's; null for entry 0 or a list of one.</summary>
    public double? NearestTarget { get; init; }

    public bool Passed => Problems.Count == 0;

    public LevelCheck WithProblem(string problem) => this with { Problems = [.. Problems, problem] };
}
