using System.Globalization;
using System.Text.Json.Nodes;
using Huewright.ColorSpaces;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>
/// Builds the paint campaign by computation: per tier, random boards of the tier's pigments whose targets are
/// reached by random pours, kept when the checker passes them under the paint rules and bars with the tier's par and
/// depth, then chosen so that targets stand far apart and luck falls from tier to tier. The same seed gives the same
/// campaign. With --write it replaces the paint levels and paint-levels.json of the content folder.
/// </summary>
internal static class PaintCampaignCommand
{
    // Pigments as sRGB: phthalo blue and cadmium yellow (blue and yellow make green), cadmium red, titanium white,
    // ivory black, phthalo green, quinacridone magenta, cerulean, yellow ochre, burnt sienna, orange, dioxazine violet,
    // manganese blue and cobalt teal.
    private static readonly string[] Blue = ["#002185"], Yellow = ["#FCD200"], Red = ["#D7261E"], White = ["#FFFFFF"], Black = ["#1C1C1C"];
    private static readonly string[] Others = ["#00704A", "#B5135A", "#2A7FBF", "#C89B3C", "#8A3B12", "#F28C28", "#5B2A86", "#0096C7", "#00A89D"];

    /// <param name="Recipe">0: the target is a bottle that random pours made; otherwise a recipe of this many of the
    /// board's pigments, one or two parts each.</param>
    /// <param name="TargetHolds">When given, every target holds one of these pigments.</param>
    private sealed record Tier(string Name, int Levels, int MinBottles, int MaxBottles, int MinPar, int MaxPar, string[] Pigments, double EmptyShare, bool DefeatGreedy, int Attempts, int Recipe = 0, string[]? TargetHolds = null);

    private static readonly Tier[] Tiers =
    [
        new("Blue and yellow make green", 10, 2, 3, 1, 1, [.. Blue, .. Yellow, .. Red, .. White, "#2A7FBF", "#B5135A"], 0, false, 6_000),
        new("Tints and shades", 12, 3, 4, 1, 2, [.. Blue, .. Yellow, .. Red, .. White, .. Black, "#00704A", "#B5135A", "#5B2A86", "#0096C7", "#00A89D"], 0.2, false, 8_000, TargetHolds: [.. White, .. Black]),
        new("Making room", 10, 4, 5, 2, 2, [.. Blue, .. Yellow, .. Red, .. White, .. Black, .. Others], 0.25, true, 80_000, Recipe: 2),
        new("Three pigments", 10, 4, 5, 3, 4, [.. Blue, .. Yellow, .. Red, .. White, .. Black, .. Others], 0.25, true, 200_000, Recipe: 3),
    ];

    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        string content = options.Content(repoRoot);
        int seed = options.Number("seed", 21, 0, int.MaxValue);
        int pours = options.Pours();
        var random = new Random(seed);
        var keys = new HashSet<string>();

        LevelScriptable first = FirstLevel();
        keys.Add(LevelChecker.BoardKey(first)!);

        // The deep tiers choose first: their boards are rare, the shallow tiers' plentiful.
        var tiers = new Dictionary<Tier, List<LevelScriptable>>();
        var taken = new List<LevelScriptable> { first };
        LevelScriptable? spare = null;
        foreach (Tier tier in Tiers.Take(1).Concat(Tiers.Skip(1).Reverse()).Where(t => options.Text("tier") is not string only || t.Name.StartsWith(only, StringComparison.Ordinal)))
        {
            List<(LevelScriptable Level, LevelCheck Check)> pool = Candidates(tier, random, pours, keys);
            List<LevelScriptable> picked = Pick(tier, pool, taken, tier == Tiers[0] ? tier.Levels - 1 : tier.Levels);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{tier.Name}: {picked.Count} of {pool.Count} candidates"));
            tiers[tier] = picked;
            taken.AddRange(picked);
            if (tier == Tiers[0])
            {
                spare = pool.Select(c => c.Level).FirstOrDefault(l => !picked.Contains(l));
            }
        }
        List<LevelScriptable> chosen = [first, .. Tiers.SelectMany(t => tiers.GetValueOrDefault(t) ?? [])];

        Name(chosen);
        // Entry 0 is never played: a spare board of the first tier.
        LevelScriptable sample = spare ?? throw new InvalidOperationException("no spare board for entry 0");
        sample.name = "Unplayed Sample";
        sample.tier = "";
        List<LevelScriptable> list = [sample, .. chosen];
        List<LevelCheck> checks = LevelChecker.CheckAll(list, pours, BoardRules.Paint, DepthBars.Paint);
        List<string> campaign = CampaignDepth.Problems(checks, DepthBars.Paint);
        foreach (TierFigures tier in CampaignDepth.Tiers(checks))
        {
            output.WriteLine(Report.Tier(tier));
        }

        foreach (LevelCheck check in checks.Where(c => !c.Passed))
        {
            foreach (string problem in check.Problems)
            {
                output.WriteLine($"FAIL {check.Level.name}: {problem}");
            }
        }

        foreach (string problem in campaign)
        {
            output.WriteLine($"FAIL the list: {problem}");
        }

        if (checks.Any(c => !c.Passed) || campaign.Count > 0)
        {
            return 1;
        }

        if (options.Text("write") == "yes")
        {
            Write(content, list);
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{chosen.Count} paint levels (seed {seed}){(options.Text("write") == "yes" ? ", written" : "; --write yes writes them")}."));
        return 0;
    }

    /// <summary>The lesson itself: a full bottle of blue poured into half a bottle of yellow makes green.</summary>
    private static LevelScriptable FirstLevel()
    {
        ColorF blue = Colour(Blue[0]), yellow = Colour(Yellow[0]);
        return Paint(new LevelScriptable
        {
            tier = Tiers[0].Name,
            colors = [blue, yellow],
            listOfWaterLevel = [eWaterAmount.full, eWaterAmount.half],
            mixes = [blue, yellow],
            solution = new LevelSolution([new LevelSolution.Pour(0, 1)], 1),
        });
    }

    private static List<(LevelScriptable, LevelCheck)> Candidates(Tier tier, Random random, int pours, HashSet<string> keys)
    {
        var pool = new List<(LevelScriptable, LevelCheck)>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var reasons = new Dictionary<string, int>();
        void Why(string r) => reasons[r] = reasons.GetValueOrDefault(r) + 1;
        for (int attempt = 0; attempt < tier.Attempts; attempt++)
        {
            if (attempt % 500 == 0)
            {
                Console.Error.WriteLine($"{tier.Name}: attempt {attempt}, {pool.Count} kept, {clock.Elapsed.TotalSeconds:F1} s; {string.Join(", ", reasons.Select(r => r.Key + " " + r.Value))}");
            }

            if (RandomBoard(tier, random) is not LevelScriptable level || LevelChecker.BoardKey(level) is not string key || keys.Contains(key))
            { Why("board"); continue; }
            // Searched only as deep as the tier's par: deeper boards are not this tier's anyway.
            SolverResult result = LevelSolver.Solve(level, tier.MaxPar, BoardRules.Paint);
            if (result.Par is not int par || par < tier.MinPar || par > tier.MaxPar || result.PassingAtStart != null)
            { Why("par" + result.Par); continue; }
            // Past the first tier a level needs a choice.
            if (tier != Tiers[0] && result.PassingFirstPours == result.FirstPours)
            { Why("no choice"); continue; }
            level.solution = result.Solution;
            LevelCheck check = LevelChecker.Check(level, tier.MaxPar, BoardRules.Paint, DepthBars.Paint);
            if (!check.Passed) { Why(check.Problems[0][..12]); continue; }
            if (check.Depth is not DepthFigures depth || (tier.DefeatGreedy && depth.Greedy))
            { Why("greedy"); continue; }
            keys.Add(key);
            pool.Add((level, check));
        }
        return pool;
    }

    private static LevelScriptable? RandomBoard(Tier tier, Random random)
    {
        int bottles = random.Next(tier.MinBottles, tier.MaxBottles + 1);
        List<ColorF> pigments = [.. tier.Pigments.Select(Colour).OrderBy(_ => random.Next())];
        LevelScriptable level = Paint(new LevelScriptable { tier = tier.Name });
        for (int i = 0; i < bottles; i++)
        {
            bool empty = i >= pigments.Count || random.NextDouble() < tier.EmptyShare;
            level.listOfWaterLevel.Add(empty ? eWaterAmount.empty : random.Next(3) == 0 ? eWaterAmount.half : eWaterAmount.full);
            level.colors.Add(empty ? ColorF.White : pigments[i]);
        }

        if (tier.Recipe > 0)
        {
            List<ColorF> onBoard = [.. level.colors.Where((_, i) => level.listOfWaterLevel[i] != eWaterAmount.empty).Distinct()];
            if (onBoard.Count < tier.Recipe)
            {
                return null;
            }

            level.mixes = [.. onBoard.OrderBy(_ => random.Next()).Take(tier.Recipe).SelectMany(p => Enumerable.Repeat(p, random.Next(1, 3)))];
            // A pigment alone on the board would pass at once.
            return level.mixes.Distinct().Count() == tier.Recipe ? level : null;
        }

        // The target is a bottle that random pours made: reachable, and a mix of at least two pigments.
        level.mixes = [level.colors[0]];
        var board = Board.FromLevel(level, BoardRules.Paint);
        int walk = random.Next(tier.MinPar, tier.MaxPar + 2);
        for (int step = 0; step < walk; step++)
        {
            List<(int From, int To)> allowed = [.. Pours(board)];
            if (allowed.Count == 0)
            {
                return null;
            }

            (int from, int to) = allowed[random.Next(allowed.Count)];
            board = board.Pour(from, to);
        }
        ColorF[][] mixed = [.. Enumerable.Range(0, board.Count).Select(board.EntriesOf)
            .Where(e => e.Distinct().Count() >= 2 && (tier.TargetHolds is not string[] holds || e.Any(c => holds.Select(Colour).Contains(c))))];
        if (mixed.Length == 0)
        {
            return null;
        }

        level.mixes = mixed[random.Next(mixed.Length)];
        return level;
    }

    private static IEnumerable<(int, int)> Pours(Board board)
    {
        for (int from = 0; from < board.Count; from++)
        {
            for (int to = 0; to < board.Count; to++)
            {
                if (board.CanPour(from, to))
                {
                    yield return (from, to);
                }
            }
        }
    }

    /// <summary>
    /// The tier's levels: each next one the candidate whose target stands farthest from every target chosen so far
    /// (at least the bars' spacing), among the lowest-luck half of the pool past the first two tiers; then in order of
    /// par and falling luck.
    /// </summary>
    private static List<LevelScriptable> Pick(Tier tier, List<(LevelScriptable Level, LevelCheck Check)> pool, List<LevelScriptable> before, int count)
    {
        List<(LevelScriptable Level, LevelCheck Check)> open = tier.DefeatGreedy
            ? [.. pool.OrderBy(c => c.Check.Depth!.Luck).Take(Math.Max(count * 2, pool.Count / 2))]
            : [.. pool];
        List<ColorF> targets = [.. before.Select(l => Board.FromLevel(l).Target)];
        var picked = new List<(LevelScriptable Level, LevelCheck Check)>();
        while (picked.Count < count && open.Count > 0)
        {
            // A hue family short of targets comes first, then the farthest target.
            var families = targets.GroupBy(Family).ToDictionary(g => g.Key, g => g.Count());
            ((LevelScriptable Level, LevelCheck Check) best, double distance) = open
                .Select(c => (c, Distance(c.Check.Target!.Value, targets)))
                .Where(x => x.Item2 >= DepthBars.Paint.TargetSpacing)
                .OrderByDescending(x => families.GetValueOrDefault(Family(x.c.Check.Target!.Value)) < DepthBars.Paint.TargetsPerHueFamily)
                .ThenByDescending(x => x.Item2)
                .FirstOrDefault();
            if (best.Level == null)
            {
                break;
            }

            picked.Add(best);
            open.Remove(best);
            targets.Add(best.Check.Target!.Value);
        }
        return [.. picked.OrderBy(c => c.Check.Result!.Par).ThenByDescending(c => c.Check.Depth!.Luck).Select(c => c.Level)];
    }

    private static HueBase Family(ColorF target) => Targets.Munsell(target) is var (family, chroma) && chroma >= DepthBars.Paint.HueFamilyChroma ? family : HueBase.N;

    private static double Distance(ColorF target, List<ColorF> others)
    {
        if (others.Count == 0)
        {
            return double.PositiveInfinity;
        }

        (double Difference, int Other)[] nearest = Targets.Nearest([target, .. others]);
        return nearest[0].Difference;
    }

    // Names by the target's Munsell hue family, each used once.
    private static readonly Dictionary<HueBase, string[]> Names = new()
    {
        [HueBase.R] = ["Poppy", "Cherry", "Brick", "Rosehip", "Cranberry", "Garnet", "Cinnabar", "Radish", "Strawberry", "Ruby", "Redcurrant", "Lobster"],
        [HueBase.YR] = ["Apricot", "Terracotta", "Pumpkin", "Copper", "Marmalade", "Amber", "Ginger", "Cinnamon", "Tangerine", "Peach", "Clay", "Toffee"],
        [HueBase.Y] = ["Mustard", "Saffron", "Honey", "Butter", "Straw", "Ochre", "Lemon", "Sunflower", "Corn", "Wheat", "Dandelion", "Canary"],
        [HueBase.GY] = ["Olive", "Pistachio", "Lime", "Pear", "Chartreuse", "Avocado", "Kiwi", "Celery", "Lichen", "Fennel", "Sprout", "Hops"],
        [HueBase.G] = ["Fern", "Pine", "Jade", "Clover", "Basil", "Ivy", "Emerald", "Spruce", "Mint", "Sage", "Holly", "Parsley"],
        [HueBase.BG] = ["Teal", "Lagoon", "Verdigris", "Seafoam", "Aqua", "Malachite", "Juniper", "Celadon", "Patina", "Spearmint", "Eucalyptus", "Reef"],
        [HueBase.B] = ["Cobalt", "Denim", "Cornflower", "Glacier", "Lake", "Steel", "Delft", "Ink", "Sapphire", "Sky", "Forget-me-not", "Fjord"],
        [HueBase.PB] = ["Indigo", "Twilight", "Bluebell", "Periwinkle", "Iris", "Navy", "Midnight", "Lapis", "Hyacinth", "Gentian", "Woad", "Dusk"],
        [HueBase.P] = ["Violet", "Plum", "Lavender", "Amethyst", "Grape", "Aubergine", "Thistle", "Mauve", "Orchid", "Lilac", "Damson", "Elderberry"],
        [HueBase.RP] = ["Magenta", "Fuchsia", "Raspberry", "Peony", "Mulberry", "Rose", "Wine", "Beetroot", "Cerise", "Flamingo", "Blackberry", "Sloe"],
        [HueBase.N] = ["Pebble", "Slate", "Ash", "Smoke", "Flint", "Charcoal", "Pewter", "Chalk", "Graphite", "Fog", "Soot", "Putty"],
    };

    private static void Name(List<LevelScriptable> levels)
    {
        var used = new HashSet<string>();
        levels[0].name = "Blue and Yellow";
        used.Add(levels[0].name);
        foreach (LevelScriptable level in levels.Skip(1))
        {
            (HueBase family, double chroma) = Targets.Munsell(Board.FromLevel(level).Target);
            string[] names = Names[chroma < 1 ? HueBase.N : family];
            level.name = names.FirstOrDefault(n => !used.Contains(n)) ?? names.Concat(Names.Values.SelectMany(n => n)).First(n => !used.Contains(n));
            used.Add(level.name);
        }
    }

    private static void Write(string content, List<LevelScriptable> list)
    {
        string folder = Path.Combine(content, LevelFile.Folder);
        foreach (string old in Directory.GetFiles(folder, "paint-*.json"))
        {
            File.Delete(old);
        }

        var entries = new JsonArray();
        for (int i = 0; i < list.Count; i++)
        {
            string file = string.Create(CultureInfo.InvariantCulture, $"paint-{i:00}-{Slug(list[i].name)}.json");
            File.WriteAllText(Path.Combine(folder, file), LevelText.Format(list[i]) + "\n");
            entries.Add(file);
        }
        var root = new JsonObject { ["levels"] = entries };
        File.WriteAllText(Path.Combine(content, LevelList.PaintFileName), root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    private static string Slug(string name) => string.Concat(name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '-')).Trim('-');

    private static LevelScriptable Paint(LevelScriptable level)
    {
        level.mixing = LevelScriptable.PaintMixing;
        level.file = "paint";
        return level;
    }

    private static ColorF Colour(string hex) => ContentColor.FromHex(hex)!.Value;
}
