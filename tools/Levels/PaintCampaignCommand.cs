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
    /// <param name="MinChroma">The least CIELAB C* of a target: the first lessons mix bright colours.</param>
    /// <param name="MinLightness">The least L* of a target.</param>
    private sealed record Tier(string Name, int Levels, int MinBottles, int MaxBottles, int MinPar, int MaxPar, string[] Pigments, double EmptyShare, bool DefeatGreedy, int Attempts,
        int Recipe = 0, string[]? TargetHolds = null, double MinChroma = 0, double MinLightness = 0);

    private static readonly Tier[] Tiers =
    [
        new("Blue and yellow make green", 10, 2, 3, 1, 1, [.. Blue, .. Yellow, .. Red, .. White, "#2A7FBF", "#B5135A"], 0, false, 6_000, MinChroma: 25, MinLightness: 35),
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
        for (int attempt = 0; attempt < tier.Attempts; attempt++)
        {
            if (RandomBoard(tier, random) is LevelScriptable level && LevelChecker.BoardKey(level) is string key && !keys.Contains(key)
                && Keep(tier, level) is LevelCheck check)
            {
                keys.Add(key);
                pool.Add((level, check));
            }
        }
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{tier.Name}: {pool.Count} of {tier.Attempts} boards kept"));
        return pool;
    }

    /// <summary>The board's check when it belongs to the tier: its target bright enough, its par the tier's, a choice past
    /// the first tier, passing by the paint rules and bars, and defeating the closest-result rule where the tier asks.</summary>
    private static LevelCheck? Keep(Tier tier, LevelScriptable level)
    {
        ColorF colour = Board.FromLevel(level).Target;
        Lch target = new Rgb { R = colour.r * 255.0, G = colour.g * 255.0, B = colour.b * 255.0 }.To<Lch>();
        if (target.C < tier.MinChroma || target.L < tier.MinLightness)
        {
            return null;
        }

        // Searched only as deep as the tier's par: deeper boards are not this tier's anyway.
        SolverResult result = LevelSolver.Solve(level, tier.MaxPar, BoardRules.Paint);
        if (result.Par is not int par || par < tier.MinPar || result.PassingAtStart != null)
        {
            return null;
        }

        if (tier != Tiers[0] && result.PassingFirstPours == result.FirstPours)
        {
            return null;
        }

        level.solution = result.Solution;
        LevelCheck check = LevelChecker.Check(level, tier.MaxPar, BoardRules.Paint, DepthBars.Paint);
        return check.Passed && check.Depth is DepthFigures depth && !(tier.DefeatGreedy && depth.Greedy) ? check : null;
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

    // Names by the target's Munsell hue family and lightness (light from L* 70, dark below 40), each used once.
    private static readonly Dictionary<HueBase, string[][]> Names = new()
    {
        [HueBase.R] = [["Blush", "Rose Petal", "Shrimp", "Salmon"], ["Poppy", "Cherry", "Cinnabar", "Strawberry", "Ruby", "Radish"], ["Brick", "Garnet", "Cranberry", "Claret"]],
        [HueBase.YR] = [["Peach", "Apricot", "Melon"], ["Pumpkin", "Marmalade", "Tangerine", "Amber", "Ginger"], ["Rust", "Copper", "Cinnamon", "Terracotta", "Toffee", "Chestnut"]],
        [HueBase.Y] = [["Butter", "Lemon", "Primrose", "Cream"], ["Sunflower", "Saffron", "Honey", "Mustard", "Canary", "Dandelion"], ["Ochre", "Bronze", "Khaki", "Straw"]],
        [HueBase.GY] = [["Pistachio", "Celery", "Lime"], ["Chartreuse", "Pear", "Kiwi", "Sprout", "Fennel"], ["Olive", "Moss", "Lichen", "Avocado"]],
        [HueBase.G] = [["Mint", "Sage", "Celadon"], ["Clover", "Basil", "Fern", "Emerald", "Parsley"], ["Pine", "Spruce", "Holly", "Ivy"]],
        [HueBase.BG] = [["Seafoam", "Aqua", "Spearmint"], ["Teal", "Lagoon", "Malachite", "Reef"], ["Verdigris", "Juniper", "Patina", "Eucalyptus"]],
        [HueBase.B] = [["Sky", "Glacier", "Forget-me-not", "Cornflower"], ["Cobalt", "Denim", "Lake", "Delft", "Steel"], ["Ink", "Sapphire", "Fjord", "Harbour"]],
        [HueBase.PB] = [["Periwinkle", "Bluebell", "Hyacinth"], ["Iris", "Lapis", "Gentian", "Woad"], ["Indigo", "Navy", "Midnight", "Twilight"]],
        [HueBase.P] = [["Lavender", "Lilac", "Thistle", "Orchid"], ["Violet", "Amethyst", "Mauve", "Grape"], ["Plum", "Aubergine", "Damson", "Elderberry"]],
        [HueBase.RP] = [["Flamingo", "Peony", "Rose"], ["Magenta", "Fuchsia", "Raspberry", "Cerise"], ["Mulberry", "Wine", "Beetroot", "Sloe", "Blackberry"]],
        [HueBase.N] = [["Chalk", "Fog", "Pebble", "Putty"], ["Ash", "Smoke", "Pewter", "Flint"], ["Slate", "Charcoal", "Graphite", "Soot"]],
    };

    private static void Name(List<LevelScriptable> levels)
    {
        var used = new HashSet<string>();
        levels[0].name = "Blue and Yellow";
        used.Add(levels[0].name);
        foreach (LevelScriptable level in levels.Skip(1))
        {
            ColorF target = Board.FromLevel(level).Target;
            (HueBase family, double chroma) = Targets.Munsell(target);
            double lightness = new Rgb { R = target.r * 255.0, G = target.g * 255.0, B = target.b * 255.0 }.To<Lab>().L;
            string[][] lists = Names[chroma < 3 ? HueBase.N : family];
            int shade = lightness >= 70 ? 0 : lightness < 40 ? 2 : 1;
            // The family's names of that lightness first, then its others, then any left.
            level.name = lists[shade].Concat(lists.SelectMany(n => n)).Concat(Names.Values.SelectMany(l => l.SelectMany(n => n))).First(n => !used.Contains(n));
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
