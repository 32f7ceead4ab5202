using System.Globalization;
using Huewright.Engine;

/// <summary>
/// A day's board, the same on every machine: the schedule names the target, then boards drawn from the day's own
/// integer random numbers are tried in turn, and the first the solver proves is the day's. A board is kept when its
/// par is 3 to 5, nothing passes before a pour, one recipe passes at par, the closest-result rule fails at par, random
/// pours pass at par at most 2 % of the time, no failing bottle within par looks within 5 CIEDE2000 of the target under
/// a simulated colour-vision deficiency, its starting colours stay apart as the checker asks, and a par solution
/// scores 96 or more.
/// </summary>
public static class DailyGenerator
{
    public const int MinPar = 3;
    public const int MaxPar = 5;
    public const double MostLuck = 0.02;

    /// <summary>Boards tried for one day before the target's proven board stands in.</summary>
    public const int Attempts = 80;

    private const ulong BoardStream = 0xB0A2_D5EE;

    private static readonly ColorF EmptyColour = ColorF.White;

    /// <summary>The board of <paramref name="day"/>.</summary>
    public static DailyBoard For(DateOnly day, DailyContent content)
    {
        var schedule = new DailySchedule(content.Targets.Count);
        int targetIndex = schedule.TargetOf(day);
        DailyTarget target = content.Targets[targetIndex];
        var random = new DailyRandom(DailyRandom.Seed(day, BoardStream));

        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            LevelScriptable candidate = Candidate(random, target.Mixes, content);
            if (Judge(candidate) is DailyVerdict { Passed: true } verdict)
            {
                return Named(day, candidate, verdict, targetIndex, attempt);
            }
        }

        // The proven board, its bottles in the day's own order.
        LevelScriptable proof = Shuffled(target.Proof, random);
        DailyVerdict proven = Judge(proof);
        if (!proven.Passed)
        {
            throw new InvalidOperationException($"the proven board of daily target {targetIndex} fails: {proven.Problem}");
        }

        return Named(day, proof, proven, targetIndex, attempt: -1);
    }

    /// <summary>
    /// A candidate for the target <paramref name="mixes"/>, in the style of the campaign's later tiers: the target's
    /// colours and decoys that stay apart from them for colour-blind players, mostly full, one or two bottles
    /// empty, in random places.
    /// </summary>
    public static LevelScriptable Candidate(DailyRandom random, IReadOnlyList<ColorF> mixes, DailyContent content)
    {
        DailyBottleSet set = content.BottleSets[random.Next(content.BottleSets.Count)];
        List<ColorF> colours = [.. mixes.Distinct()];
        List<ColorF> decoys = [.. content.Palette.Where(c => !colours.Contains(c))];
        random.Shuffle(decoys);
        // One bottle empty, now and then two: room is what the player has to think about. Decoys fill the rest.
        int empties = random.Next(3) == 0 ? 2 : 1;
        int wanted = set.Bottles - empties - colours.Count;
        foreach (ColorF decoy in decoys)
        {
            if (wanted <= 0)
            {
                break;
            }

            if (colours.All(c => content.StayApart(c, decoy)))
            {
                colours.Add(decoy);
                wanted--;
            }
        }

        var bottles = new List<(ColorF colour, eWaterAmount amount)>();
        foreach (ColorF colour in colours)
        {
            bottles.Add((colour, random.Next(6) == 0 ? eWaterAmount.half : eWaterAmount.full));
        }

        while (bottles.Count < set.Bottles)
        {
            bottles.Add((EmptyColour, eWaterAmount.empty));
        }

        random.Shuffle(bottles);

        var level = new LevelScriptable
        {
            mixes = [.. mixes],
            bottleSet = set.Name == "BottleSet" + set.Bottles.ToString(CultureInfo.InvariantCulture) ? null : set.Name,
        };
        foreach ((ColorF colour, eWaterAmount amount) in bottles)
        {
            level.colors.Add(colour);
            level.listOfWaterLevel.Add(amount);
        }
        return level;
    }

    /// <summary>The solver's verdict on a daily candidate, cheapest figures first; <see cref="DailyVerdict.Problem"/> names the first that fails.</summary>
    public static DailyVerdict Judge(LevelScriptable level)
    {
        BoardRules rules = DailyRules.Board;
        Board board;
        try
        {
            board = Board.FromLevel(level, rules);
        }
        catch (ArgumentException e)
        {
            return DailyVerdict.Fails(e.Message);
        }

        if (VisionGap.Of(level).FirstOrDefault(g => g.Difference < VisionGap.Least) is VisionGap gap)
        {
            return DailyVerdict.Fails(string.Create(CultureInfo.InvariantCulture, $"starting colours {gap.Difference:F1} apart under {gap.Deficiency}"));
        }

        SolverResult result = LevelSolver.Solve(board, MaxPar, rules);
        if (result.PassingAtStart != null)
        {
            return DailyVerdict.Fails("passes before a pour", result);
        }

        if (result.Par is not int par || par < MinPar)
        {
            return DailyVerdict.Fails(result.Par == null ? "no pass within 5 pours" : $"par {result.Par}", result);
        }

        int score = ScoreOf(board, result.Solution!);
        if (DailyRules.Pass.StarsFor(score) < PassRule.MostStars)
        {
            return DailyVerdict.Fails($"par solution scores {score}", result);
        }

        var depth = DepthFigures.Of(board, par, rules);
        string? problem =
            depth.Recipes != 1 ? $"{depth.Recipes} recipes at par"
            : depth.Greedy ? "the closest-result rule solves it"
            : depth.Luck > MostLuck ? string.Create(CultureInfo.InvariantCulture, $"luck {depth.Luck:F3}")
            : depth.LeastTrap < ColourBlindTrap.Least ? string.Create(CultureInfo.InvariantCulture, $"colour-blind trap {depth.LeastTrap:F1}")
            : null;
        return new DailyVerdict(problem, result, depth, score);
    }

    /// <summary>What a recorded solution's check bottle shows when played on <paramref name="board"/>.</summary>
    public static int ScoreOf(Board board, LevelSolution solution)
    {
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            board = board.Pour(pour.from, pour.to);
        }

        return GameManager.ShownPercent(BoardRules.Similarity(board.Target, DailyRules.Board.Mix(board.EntriesOf(solution.check))));
    }

    private static DailyBoard Named(DateOnly day, LevelScriptable level, DailyVerdict verdict, int targetIndex, int attempt)
    {
        level.name = "Daily " + DailyRecords.DateText(day);
        level.file = "daily " + DailyRecords.DateText(day);
        level.solution = verdict.Result!.Solution;
        return new DailyBoard(day, level, verdict, targetIndex, attempt);
    }

    private static LevelScriptable Shuffled(LevelScriptable proof, DailyRandom random)
    {
        int[] order = [.. Enumerable.Range(0, proof.listOfWaterLevel.Count)];
        random.Shuffle(order);
        var level = new LevelScriptable { mixes = [.. proof.mixes!], bottleSet = proof.bottleSet };
        foreach (int i in order)
        {
            level.colors.Add(proof.colors[i]);
            level.listOfWaterLevel.Add(proof.listOfWaterLevel[i]);
        }
        return level;
    }
}

/// <summary>Why a candidate is not a daily board (null when it is one), with the figures reached on the way.</summary>
public sealed record DailyVerdict(string? Problem, SolverResult? Result = null, DepthFigures? Depth = null, int SolutionScore = 0)
{
    public bool Passed => Problem == null;

    public static DailyVerdict Fails(string problem, SolverResult? result = null) => new(problem, result);
}

/// <summary>
/// A day's board: the level (with its recorded par solution), the solver's verdict, which pool target it was built
/// for and which attempt found it (−1 for the target's proven board).
/// </summary>
public sealed record DailyBoard(DateOnly Day, LevelScriptable Level, DailyVerdict Verdict, int TargetIndex, int Attempt)
{
    public int Par => Verdict.Result!.Par!.Value;
}
