/*
 * Checks the level solver's par, best score, passing first pours and solution against a
 * brute-force search. Exhaustive walks the pour sequences up to a limit, and
 * AgreesWithExhaustiveSearch runs it and the solver on the same bottles and limit, then replays
 * the solver's solution to prove its length. Hand-made boards and seeded random ones both go
 * through that helper. Two further facts solve a board already in play and the levels that ship
 * with the game.
 */
using Huewright.Engine;

public sealed class LevelSolverTests
{
    private static readonly ColorF Red = Hex(0xF25C54), Yellow = Hex(0xFFD23F), Blue = Hex(0x3FA7D6), Green = Hex(0x6BD4A0), White = Hex(0xFFFFFF), Purple = Hex(0x7B3F8C);

    private static ColorF Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);

    private static ColorF Mix(params ColorF[] colors) => PoorMansColorMixer.Average(colors);

    /// <summary>A plain walk over every pour sequence, bottles as lists of entries, nothing merged: what the solver must agree with.</summary>
    private sealed class Exhaustive(ColorF target, int maxPours)
    {
        public int? Par;
        /// <summary>
        /// Starts below any score, so the first filled bottle sets it; it covers the starting board
        /// as well as those reached by pouring.
        /// </summary>
        public double Best = double.NegativeInfinity;
        /// <summary>
        /// Counts pours, not distinct boards, and counts them even when the start already passes.
        /// With red full, blue half and red as the target, par is 0, yet the one possible pour
        /// leaves red in its bottle and counts as 1.
        /// </summary>
        public int PassingFirstPours;

        public void Walk(List<(int water, List<ColorF> entries)> bottles, int depth, bool firstPour = false)
        {
            bool passes = false;
            foreach ((int water, List<ColorF> entries) in bottles.Where(b => b.water > 0))
            {
                double similarity = ColorDiffCalculator.Score(target, PoorMansColorMixer.Average([.. entries]));
                Best = Math.Max(Best, similarity);
                passes |= GameManager.IsMatch(similarity);
            }
            // The walk goes depth first and carries on past a pass, so a shorter way may turn up
            // after a longer one and has to replace it.
            if (passes && (Par == null || depth < Par))
            {
                Par = depth;
            }

            if (passes && firstPour)
            {
                PassingFirstPours++;
            }

            if (depth == maxPours)
            {
                return;
            }

            for (int from = 0; from < bottles.Count; from++)
            {
                for (int to = 0; to < bottles.Count; to++)
                {
                    if (from == to || bottles[from].water == 0 || bottles[to].water == 2)
                    {
                        continue;
                    }

                    var next = bottles.Select(b => (b.water, new List<ColorF>(b.entries))).ToList();
                    // A bottle poured empty keeps its old entries in the list, so they are dropped
                    // here; otherwise colours no longer in the glass would join the new mix.
                    List<ColorF> received = bottles[to].water == 0 ? [] : next[to].Item2;
                    received.AddRange(bottles[from].entries);
                    next[to] = (bottles[to].water + 1, received);
                    next[from] = (bottles[from].water - 1, next[from].Item2);
                    // True only for boards one pour from the start, the ones PassingFirstPours is
                    // about.
                    Walk(next, depth + 1, firstPour: depth == 0);
                }
            }
        }
    }

    private static List<(int water, List<ColorF> entries)> Start(params (int water, ColorF color)[] bottles) =>
        [.. bottles.Select(b => (b.water, b.water == 0 ? new List<ColorF>() : [b.color]))];

    private static Board BoardOf(ColorF target, List<(int water, List<ColorF> entries)> bottles) =>
        Board.FromWater(target, [.. bottles.Select(b => (b.water switch { 2 => eWaterAmount.full, 1 => eWaterAmount.half, _ => eWaterAmount.empty }, (IReadOnlyList<ColorF>)b.entries))]);

    public static TheoryData<string, ColorF, (int, ColorF)[], int> HandMadeBoards() => new()
    {
        { "one pour", Mix(Red, Yellow), [(2, Red), (1, Yellow)], 5 },
        { "the empty glass", Mix(Red, Blue), [(2, Red), (2, Blue), (0, White)], 5 },
        { "a colour that counts twice", Mix(Purple, Purple, Green), [(2, Purple), (1, Green), (0, White)], 5 },
        { "three colours", Mix(Red, Green, Purple), [(1, Red), (1, Green), (1, Purple), (0, White)], 4 },
        { "out of reach", Green, [(2, Red), (2, Blue), (0, White)], 5 },
        { "solved at the start", Red, [(2, Red), (1, Blue)], 5 },
    };

    [Theory]
    [MemberData(nameof(HandMadeBoards))]
    public void ParBestScoreAndPassingFirstPoursAgreeWithAnExhaustiveSearch(string board, ColorF target, (int, ColorF)[] bottles, int maxPours)
    {
        _ = AgreesWithExhaustiveSearch(board, target, Start(bottles), maxPours);
    }

    [Fact]
    public void RandomSmallBoardsAgreeWithAnExhaustiveSearch()
    {
        // The fixed seed gives the same boards on each run, so a failing round can be repeated by
        // its number.
        var random = new Random(11);
        ColorF[] palette = [Red, Yellow, Blue, Green, White, Purple, Hex(0x3D5AFE), Hex(0xFF9F1C)];
        var pars = new List<int?>();
        for (int round = 0; round < 40; round++)
        {
            int count = random.Next(2, 5);
            var bottles = new List<(int water, ColorF color)>();
            for (int i = 0; i < count; i++)
            {
                bottles.Add((random.Next(0, 3), palette[random.Next(palette.Length)]));
            }

            ColorF target = Mix([.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => palette[random.Next(palette.Length)])]);
            // With no water anywhere there is nothing to score or pour, so the round is left out.
            if (bottles.All(b => b.water == 0))
            {
                continue;
            }

            // Four bottles offer up to 12 pours a step, so four steps stay within 12^4 = 20,736
            // sequences where a fifth could reach 248,832. Three bottles offer at most 6, and 6^5
            // is only 7,776.
            pars.Add(AgreesWithExhaustiveSearch($"random board {round}", target, Start([.. bottles]), count <= 3 ? 5 : 4));
        }
        // The table is only worth its name if it holds boards that need a few pours and boards that cannot be solved.
        Assert.Contains(pars, par => par >= 2);
        Assert.Contains(pars, par => par == null);
    }

    private static int? AgreesWithExhaustiveSearch(string name, ColorF target, List<(int water, List<ColorF> entries)> bottles, int maxPours)
    {
        var exhaustive = new Exhaustive(target, maxPours);
        exhaustive.Walk(bottles, 0);
        Board board = BoardOf(target, bottles);

        SolverResult result = LevelSolver.Solve(board, maxPours);

        Assert.True(exhaustive.Par == result.Par, $"{name}: par {result.Par}, exhaustive {exhaustive.Par}");
        // Compared without tolerance: the solver has to arrive at exactly the same double as the
        // walk, so even a rounding difference in how it averages entries fails here.
        Assert.True(exhaustive.Best == result.BestSimilarity, $"{name}: best {result.BestSimilarity}, exhaustive {exhaustive.Best}");
        Assert.True(exhaustive.PassingFirstPours == result.PassingFirstPours, $"{name}: {result.PassingFirstPours} passing first pours, exhaustive {exhaustive.PassingFirstPours}");
        // A bottle is reported as passing at the start exactly when par is 0.
        Assert.Equal(result.Par == 0, result.PassingAtStart != null);
        if (result.Par is int par)
        {
            Assert.Equal(par, SolutionLength(board, result.Solution!));
        }
        else
        {
            Assert.Null(result.Solution);
        }

        return result.Par;
    }

    /// <summary>The solution's length after replaying it on the board and seeing its check bottle pass.</summary>
    private static int SolutionLength(Board board, LevelSolution solution)
    {
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            // Pour hands back the resulting board, so each pour must be played on the result of
            // the one before.
            board = board.Pour(pour.from, pour.to);
        }

        Assert.True(GameManager.IsMatch(ColorDiffCalculator.Score(board.Target, PoorMansColorMixer.Average(board.EntriesOf(solution.check)))));
        return solution.pours.Count;
    }

    [Fact]
    public void TheParSolutionFromABoardInPlayStartsWithTheNextUsefulPour()
    {
        // Red and blue full, two empties: red and blue in one glass. After red went into an empty glass, one pour of
        // blue onto any red is left.
        ColorF target = Mix(Red, Blue);
        Board start = BoardOf(target, Start((2, Red), (2, Blue), (0, White), (0, White)));
        Board astray = start.Pour(0, 2);

        LevelSolution? next = LevelSolver.FindParSolution(astray);

        Assert.NotNull(next);
        LevelSolution.Pour pour = Assert.Single(next.pours);
        // Only the source is fixed: red now stands half full in bottles 0 and 2, and blue poured
        // onto either one passes.
        Assert.Equal(1, pour.from);
        Assert.Equal(1, SolutionLength(astray, next));
        LevelSolution? done = LevelSolver.FindParSolution(astray.Pour(pour.from, pour.to));
        Assert.NotNull(done);
        // On a board that already passes, the solution has no pours left and only names the bottle
        // to check, here the one that just received the blue.
        Assert.Empty(done.pours);
        Assert.Equal(pour.to, done.check);
    }

    [Fact]
    public void EveryShippedLevelIsSolvedAsItsOwnCheckWould()
    {
        foreach (LevelScriptable level in LevelList.Load(GameContent.DefaultRoot, new DebugLog()))
        {
            SolverResult result = LevelSolver.Solve(level);
            // Fails for a level without a solution, whose par is null, and for one that already
            // passes before any pour.
            Assert.True(result.Par is > 0, $"{level.file}: par {result.Par}");
            Assert.Equal(result.Par, SolutionLength(Board.FromLevel(level), result.Solution!));
        }
    }
}
