/*
 * Checks the luck, recipe count and colour-blind trap computed for a board, and the greedy player,
 * against results reached another way. Walk plays out the pour sequences up to par on plain lists,
 * and the theory compares what it gathers with DepthFigures for the same target, pour limit and
 * rules. The facts pin down cases small enough to follow by hand: a board that already passes, one
 * with no pour left, a decoy that misleads the greedy rule, and boards judged under other mixing
 * and passing rules.
 */
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Simulation;
using Huewright.Engine;

public sealed class DepthFiguresTests
{
    private static readonly ColorF Red = Hex(0xF25C54), Yellow = Hex(0xFFD23F), Blue = Hex(0x3FA7D6), Green = Hex(0x6BD4A0), White = Hex(0xFFFFFF),
        Purple = Hex(0x7B3F8C), Violet = Hex(0xA78BFA), Teal = Hex(0x2A9D8F), Crimson = Hex(0xE63946);

    private static ColorF Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);

    private static ColorF Mix(params ColorF[] colors) => PoorMansColorMixer.Average(colors);

    private static Board BoardOf(ColorF target, params (int water, ColorF color)[] bottles) =>
        Board.FromWater(target, [.. bottles.Select(b => (b.water switch { 2 => eWaterAmount.full, 1 => eWaterAmount.half, _ => eWaterAmount.empty }, (IReadOnlyList<ColorF>)[b.color]))]);

    /// <summary>
    /// Every pour sequence walked one by one, each pour of a board as likely as the next, nothing merged: the chance of
    /// passing, the passing recipes and the failing colours the figures must agree with.
    /// </summary>
    private sealed class Walk(ColorF target, int pours, BoardRules rules)
    {
        public double Won;
        public readonly HashSet<string> Passing = [];
        public readonly HashSet<ColorF> Failing = [];

        private bool Passes(List<ColorF> entries) => rules.Passes(BoardRules.Similarity(target, rules.Mix([.. entries])));

        /// <summary>
        /// Sorted so that pour order does not matter while repeats still count: purple, green,
        /// purple and purple, purple, green share one key, and purple, green has another.
        /// </summary>
        private static string Recipe(List<ColorF> entries) => string.Join(",", entries.Select(e => e.ToString()).Order(StringComparer.Ordinal));

        public void From(List<(int water, List<ColorF> entries)> bottles, int depth, double chance)
        {
            bool passes = false;
            // Each filled bottle is judged even after one has passed, so one board can add several
            // recipes and failing colours too.
            foreach ((int water, List<ColorF> entries) in bottles.Where(b => b.water > 0))
            {
                if (Passes(entries))
                {
                    passes = true;
                    Passing.Add(Recipe(entries));
                }
                else
                {
                    Failing.Add(rules.Mix([.. entries]));
                }
            }
            // A pass ends the sequence, and its chance is won once however many bottles passed.
            if (passes)
            {
                Won += chance;
                return;
            }
            if (depth == pours)
            {
                return;
            }

            // Gathered before any is played, because each pour's share of the chance depends on
            // their count. If none is allowed, the chance never reaches Won, so a stuck board
            // counts as lost.
            var allowed = new List<(int from, int to)>();
            for (int from = 0; from < bottles.Count; from++)
            {
                for (int to = 0; to < bottles.Count; to++)
                {
                    if (from != to && bottles[from].water > 0 && bottles[to].water < 2)
                    {
                        allowed.Add((from, to));
                    }
                }
            }

            foreach ((int from, int to) in allowed)
            {
                var next = bottles.Select(b => (b.water, new List<ColorF>(b.entries))).ToList();
                List<ColorF> received = bottles[to].water == 0 ? [] : next[to].Item2;
                received.AddRange(bottles[from].entries);
                next[to] = (bottles[to].water + 1, received);
                next[from] = (bottles[from].water - 1, bottles[from].water == 1 ? [] : next[from].Item2);
                // With red and blue full and one empty glass, two pours are allowed at first, 1/2
                // each, then four after either, 1/8 each. Two of those four join red and blue, so
                // Won ends at 4 × 1/8 = 1/2.
                From(next, depth + 1, chance / allowed.Count);
            }
        }
    }

    public static TheoryData<string, ColorF, (int, ColorF)[]> Boards() => new()
    {
        { "one pour of two", Mix(Red, Yellow), [(2, Red), (1, Yellow)] },
        { "the empty glass", Mix(Red, Blue), [(2, Red), (2, Blue), (0, White)] },
        { "a colour that counts twice", Mix(Purple, Purple, Green), [(2, Purple), (1, Green), (0, White)] },
        { "three colours", Mix(Red, Green, Purple), [(1, Red), (1, Green), (1, Purple), (0, White)] },
        { "a decoy", Mix(Violet, Yellow), [(2, Violet), (2, Yellow), (1, Teal), (2, Crimson)] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void LuckRecipesAndTrapAgreeWithAWalkOfEverySequence(string name, ColorF target, (int, ColorF)[] bottles)
    {
        Board board = BoardOf(target, bottles);
        int par = LevelSolver.Solve(board).Par!.Value;
        var walk = new Walk(target, par, BoardRules.Campaign);
        // An empty glass starts without entries, so the white given for it never enters a mix.
        walk.From([.. bottles.Select(b => (b.Item1, b.Item1 == 0 ? new List<ColorF>() : [b.Item2]))], 0, 1);

        var figures = DepthFigures.Of(board, par, BoardRules.Campaign);

        Assert.True(Math.Abs(walk.Won - figures.Luck) < 1e-12, $"{name}: luck {figures.Luck}, walk {walk.Won}");
        Assert.True(walk.Passing.Count == figures.Recipes, $"{name}: {figures.Recipes} recipes, walk {walk.Passing.Count}");
        Assert.Equal(VisionGap.Simulated, figures.Trap.Select(t => t.Deficiency));
        foreach (TrapGap trap in figures.Trap)
        {
            var simulator = new ColorVisionSimulator(trap.Deficiency);
            Rgb seenTarget = simulator.Simulate(VisionGap.ToRgb(target));
            // The expected gap is that of the failing colour nearest to the target once both are
            // simulated. Min needs at least one such colour, and a board not solved at the start
            // supplies it.
            double closest = walk.Failing.Min(c => seenTarget.Compare(simulator.Simulate(VisionGap.ToRgb(c)), new CieDe2000Comparison()));
            Assert.Equal(closest, trap.Difference, 12);
        }
    }

    [Fact]
    public void LuckIsOneForABoardThatPassesAtTheStartAndZeroWithNoPourLeft()
    {
        Assert.Equal(1, Luck.Of(BoardOf(Red, (2, Red), (1, Blue)), 2, BoardRules.Campaign));
        // Two full bottles: nothing can be poured, and nothing passes.
        Assert.Equal(0, Luck.Of(BoardOf(Mix(Red, Blue), (2, Red), (2, Blue)), 3, BoardRules.Campaign));
    }

    [Fact]
    public void TheClosestResultRuleFallsForTheNearerDecoy()
    {
        // Violet and yellow, both full, with teal standing by half full. Yellow into teal lands closest to the target,
        // but then violet has nowhere to go but the teal mix; par goes yellow into teal, violet onto the yellow.
        ColorF target = Mix(Violet, Yellow);
        // Only the teal bottle has room at first. Violet or yellow poured there makes room for the
        // other to join it on the second pour; crimson poured there does not.
        Board board = BoardOf(target, (2, Violet), (2, Yellow), (1, Teal), (2, Crimson));
        Assert.Equal(2, LevelSolver.Solve(board).Par);

        (IReadOnlyList<LevelSolution.Pour> pours, bool passed) = Greedy.Play(board, 2, BoardRules.Campaign);

        Assert.False(passed);
        Assert.Equal(2, pours.Count);
        Assert.True(Greedy.Solves(BoardOf(Mix(Red, Yellow), (2, Red), (1, Yellow)), 1, BoardRules.Campaign));
    }

    [Fact]
    public void EveryFigureTakesTheBoardsOwnRules()
    {
        // Purple twice and green once: the plain half-and-half passes the campaign's bar, only the exact recipe a
        // stricter one.
        ColorF target = Mix(Purple, Purple, Green);
        Board board = BoardOf(target, (2, Purple), (1, Green), (0, White));
        // Only a shown 100 % passes, and every pass earns three stars.
        var strict = new BoardRules(MixingRule.Average, new PassRule(99, 0, 0, 0));
        // A mixing rule where the first entry wins outright: only purple poured first passes.
        var firstWins = new BoardRules(new MixingRule("first wins", entries => entries[0]), PassRule.Campaign);

        var campaign = DepthFigures.Of(board, 2, BoardRules.Campaign);
        var stricter = DepthFigures.Of(board, 2, strict);
        // The one possible pour puts red behind the yellow already in the glass, so this rule
        // shows plain yellow and no recipe passes.
        var first = DepthFigures.Of(BoardOf(Mix(Red, Yellow), (2, Red), (1, Yellow)), 1, firstWins);

        Assert.Equal((2, 1), (campaign.Recipes, stricter.Recipes));
        // By the walk's odds, the strict rules pass only when purple goes onto green and that mix
        // back onto purple, 1/3 × 1/3 = 1/9. The campaign also takes any half-and-half, which
        // gives 1/3 + 2/9 + 1/9 = 2/3.
        Assert.True(stricter.Luck < campaign.Luck, $"strict luck {stricter.Luck}, campaign {campaign.Luck}");
        Assert.Equal(0, first.Recipes);
        // A single bottle that already passes has nowhere to pour, so there is no failing result
        // for a trap to measure.
        Assert.Empty(ColourBlindTrap.Of(BoardOf(Red, (2, Red)), 1, BoardRules.Campaign));
    }
}
