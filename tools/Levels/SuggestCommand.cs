using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>
/// Random boards of a given bottle count and par that clear every bar of the check, printed as level files for a
/// designer to curate: not solved before a pour, not every first pour passing, a par solution with three stars, no
/// failing bottle within par that a colour-blind player takes for the target, and a target at least the campaign's
/// spacing from every target of the list and of the suggestions before. Filters on the depth figures pick boards for a
/// tier. With --mixing paint the boards are paint boards, mixed as paint, from the colours of the shipped paint levels,
/// held to the paint bars and new against those. The palette defaults to the colours of the shipped levels; the target is a recipe the board first makes in par pours
/// and that nothing made sooner matches (or, with --mixes, that many random entries of the board's colours). The same seed and content give the same boards.
/// </summary>
internal static class SuggestCommand
{
    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        LevelScriptable? original = options.Text("vary") is string vary ? LevelFile.LoadFile(vary) : null;
        int bottles = options.Number("bottles", original?.listOfWaterLevel.Count ?? 0, 2, Board.MaxBottles - 1);
        if (bottles == 0)
        {
            throw new UsageException("suggest needs --bottles N");
        }

        int par = options.Number("par", original == null ? 0 : LevelSolver.Solve(original).Par ?? 0, 1, LevelSolver.MaxSearchPours);
        if (par == 0)
        {
            throw new UsageException("suggest needs --par P");
        }

        int count = options.Number("count", 5, 1, 100);
        int seed = options.Number("seed", Environment.TickCount & int.MaxValue, 0, int.MaxValue);
        int mixes = options.Number("mixes", 0, 1, 8);
        int attempts = options.Number("attempts", 20_000, 1, 10_000_000);
        var filter = Filter.From(options);

        bool paint = options.Text("mixing") switch
        {
            null or "average" => false,
            LevelScriptable.PaintMixing => true,
            string other => throw new UsageException($"--mixing takes paint or average, not \"{other}\""),
        };
        BoardRules rules = paint ? BoardRules.Paint : BoardRules.Campaign;
        List<LevelScriptable> shipped = LevelList.Load(options.Content(repoRoot), paint ? LevelList.PaintFileName : LevelList.FileName, new DebugLog(TextWriter.Null, null), out _);
        // A level being varied does not stand in its own way.
        if (original != null)
        {
            shipped = [.. shipped.Where(l => Path.GetFileName(l.file) != Path.GetFileName(original.file))];
        }

        List<ColorF> palette = options.Text("palette") is string text ? Palette(text) : ShippedPalette(shipped);
        if (palette.Count < 2)
        {
            throw new UsageException("the palette needs at least two colours");
        }

        var boards = new HashSet<string>(shipped.Select(LevelChecker.BoardKey).OfType<string>());
        // Entry 0 is never played, so its target may come back.
        List<ColorF> targets = [.. shipped.Skip(1).Where(l => l.loadError == null && l.mixes is { Length: > 0 }).Select(l => BoardRules.For(l).Mix(l.mixes))];
        string? bottleSet = options.Text("bottle-set");
        DepthBars bars = DepthBars.Campaign;

        var search = new Search(boards, targets, filter, paint ? DepthBars.Paint : DepthBars.Campaign, par, rules);
        var random = new Random(seed);
        int found = 0;
        if (original != null)
        {
            // Every board one bottle's colour away from a level: how a level that misses a bar is repaired.
            foreach (LevelScriptable variant in Variants(original, palette).OrderBy(_ => random.Next()))
            {
                if (found == count)
                {
                    break;
                }

                if (search.Accept(variant) is LevelCheck check)
                {
                    output.WriteLine(LevelText.Format(Named(variant, check, $"{original.name}, varied {++found}")));
                }
            }
        }
        for (int attempt = 0; attempt < attempts && found < count && original == null; attempt++)
        {
            LevelScriptable level = RandomBoard(random, palette, bottles, mixes);
            level.bottleSet = bottleSet;
            if (paint)
            {
                level.mixing = LevelScriptable.PaintMixing;
            }

            // Starting colours a colour-blind player takes for each other rule the board out before any search.
            if (VisionGap.Of(level).Any(gap => gap.Difference < VisionGap.Least) || (mixes == 0 && !DeepTarget(random, level, par, rules)))
            {
                continue;
            }

            if (search.Accept(level) is LevelCheck check)
            {
                output.WriteLine(LevelText.Format(Named(level, check, $"Suggestion {++found}")));
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{found} of {count} boards found (seed {seed}); curate them by hand before shipping any."));
        return found == count ? 0 : 1;
    }

    /// <summary>The level named for the designer with the figures that chose it.</summary>
    private static LevelScriptable Named(LevelScriptable level, LevelCheck check, string name)
    {
        SolverResult result = check.Result!;
        DepthFigures depth = check.Depth!;
        ColorF target = check.Target!.Value;
        (HueBase family, double munsellChroma) = Targets.Munsell(target);
        level.name = string.Create(CultureInfo.InvariantCulture,
            $"{name}: par {result.Par}, {result.PassingFirstPours} of {result.FirstPours} first pours pass, luck {depth.Luck:F4}, greedy {(depth.Greedy ? "solves" : "fails")}, {depth.Recipes} recipes, C* {check.TargetChroma:F1}, {MunsellText.Format(MunsellText.Of(target))} ({family} chroma {munsellChroma:F1}), trap {depth.LeastTrap:F1}");
        return level;
    }

    /// <summary>The boards that differ from <paramref name="level"/> in one bottle's colour (in the target's mixes too).</summary>
    private static IEnumerable<LevelScriptable> Variants(LevelScriptable level, List<ColorF> palette)
    {
        for (int bottle = 0; bottle < level.listOfWaterLevel.Count; bottle++)
        {
            if (level.listOfWaterLevel[bottle] == eWaterAmount.empty)
            {
                continue;
            }

            ColorF old = level.colors[bottle];
            foreach (ColorF colour in palette.Where(c => c != old && !level.colors.Contains(c)))
            {
                var variant = new LevelScriptable
                {
                    file = level.file,
                    name = level.name,
                    tier = level.tier,
                    note = level.note,
                    bottleSet = level.bottleSet,
                    mixing = level.mixing,
                    colors = [.. level.colors.Select(c => c == old ? colour : c)],
                    listOfWaterLevel = [.. level.listOfWaterLevel],
                    mixes = [.. level.mixes!.Select(c => c == old ? colour : c)],
                };
                yield return variant;
            }
        }
    }

    /// <summary>Whether a board clears every bar and the tier's filter, against the list and the boards found so far.</summary>
    private sealed class Search(HashSet<string> boards, List<ColorF> targets, Filter filter, DepthBars bars, int par, BoardRules rules)
    {
        public LevelCheck? Accept(LevelScriptable level)
        {
            if (!filter.AcceptsMixes(level) || LevelChecker.BoardKey(level) is not string key || boards.Contains(key))
            {
                return null;
            }

            ColorF target = rules.Mix(level.mixes);
            if (!filter.AcceptsTarget(target, bars) || Targets.Nearest([.. targets, target])[^1].Difference < bars.TargetSpacing)
            {
                return null;
            }
            // Searching no deeper than the asked par is enough to tell whether the board has it.
            SolverResult result = LevelSolver.Solve(level, par, rules);
            if (result.Par != par || result.PassingFirstPours == result.FirstPours || result.Solution is not LevelSolution solution)
            {
                return null;
            }

            level.solution = solution;
            LevelCheck check = LevelChecker.Check(level, par, rules, bars);
            if (!check.Passed || check.Depth is not DepthFigures depth || !filter.AcceptsDepth(depth))
            {
                return null;
            }

            boards.Add(key);
            targets.Add(target);
            return check;
        }
    }

    /// <summary>What a tier asks of its boards beyond the bars every level clears.</summary>
    private sealed class Filter
    {
        private bool? greedyFails;
        private double minLuck, maxLuck = 1;
        private double minChroma;
        private HashSet<HueBase>? hues;
        private bool twice;
        private int distinct, decoys;

        public static Filter From(Options options)
        {
            var filter = new Filter();
            filter.greedyFails = options.Text("greedy") switch
            {
                null or "any" => null,
                "fails" => true,
                "solves" => false,
                string other => throw new UsageException($"--greedy takes fails, solves or any, not \"{other}\""),
            };
            if (options.Text("luck") is string luck)
            {
                string[] ends = luck.Split('-');
                if (ends.Length != 2 || !double.TryParse(ends[0], NumberStyles.Float, CultureInfo.InvariantCulture, out filter.minLuck)
                    || !double.TryParse(ends[1], NumberStyles.Float, CultureInfo.InvariantCulture, out filter.maxLuck))
                {
                    throw new UsageException($"--luck takes a range such as 0.01-0.05, not \"{luck}\"");
                }
            }
            filter.minChroma = options.Number("chroma", 0, 0, 150);
            if (options.Text("hue") is string hue)
            {
                filter.hues = [];
                foreach (string name in hue.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                {
                    filter.hues.Add(Enum.TryParse(name, out HueBase family) && family != HueBase.N ? family : throw new UsageException($"\"{name}\" is not a Munsell hue family such as YR"));
                }
            }
            filter.twice = options.Text("twice") is "yes";
            filter.distinct = options.Number("distinct", 0, 1, 8);
            filter.decoys = options.Number("decoys", 0, 0, Board.MaxBottles);
            return filter;
        }

        public bool AcceptsMixes(LevelScriptable level)
        {
            ColorF[] mixes = level.mixes!;
            if (twice && mixes.Distinct().Count() == mixes.Length)
            {
                return false;
            }

            if (distinct > 0 && mixes.Distinct().Count() != distinct)
            {
                return false;
            }

            int decoyBottles = level.colors.Where((c, i) => level.listOfWaterLevel[i] != eWaterAmount.empty && !mixes.Contains(c)).Count();
            return decoyBottles >= decoys;
        }

        public bool AcceptsTarget(ColorF target, DepthBars bars)
        {
            if (Targets.Chroma(target) < minChroma)
            {
                return false;
            }

            if (hues == null)
            {
                return true;
            }

            (HueBase family, double chroma) = Targets.Munsell(target);
            return hues.Contains(family) && chroma >= bars.HueFamilyChroma;
        }

        public bool AcceptsDepth(DepthFigures depth) =>
            (greedyFails == null || depth.Greedy != greedyFails) && depth.Luck >= minLuck && depth.Luck <= maxLuck;
    }

    private static LevelScriptable RandomBoard(Random random, List<ColorF> palette, int bottles, int mixes)
    {
        var level = new LevelScriptable { file = "suggestion" };
        List<ColorF> colours = [.. palette.OrderBy(_ => random.Next())];
        var used = new List<ColorF>();
        for (int i = 0; i < bottles; i++)
        {
            // Mostly full bottles: room is scarce, so deep boards come up more often.
            int draw = random.Next(10);
            eWaterAmount amount = draw < 5 ? eWaterAmount.full : draw < 7 ? eWaterAmount.half : eWaterAmount.empty;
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

        level.mixes = [.. Enumerable.Range(0, Math.Max(mixes, 1)).Select(_ => used[random.Next(used.Count)])];
        return level;
    }

    /// <summary>
    /// Makes the target a recipe that the board first makes in exactly <paramref name="pours"/> pours and that nothing
    /// the board makes in fewer pours already matches, so the level's par is that many pours; false when it has none.
    /// </summary>
    private static bool DeepTarget(Random random, LevelScriptable level, int pours, BoardRules rules)
    {
        var start = Board.FromLevel(level, rules);
        List<(ColorF[] Entries, int Pours)> made = Recipes.Reachable(start, pours);
        List<ColorF> sooner = [.. made.Where(m => m.Pours < pours).Select(m => rules.Mix(m.Entries))];
        List<ColorF[]> deepest = [.. made.Where(m => m.Pours == pours && m.Entries.Distinct().Count() >= 2).Select(m => m.Entries).OrderBy(_ => random.Next())];
        foreach (ColorF[] recipe in deepest.Take(40))
        {
            ColorF target = rules.Mix(recipe);
            if (sooner.Any(colour => rules.Passes(BoardRules.Similarity(target, colour))))
            {
                continue;
            }

            level.mixes = recipe;
            return true;
        }
        return false;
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
