using System.Diagnostics;
using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>
/// Builds the daily puzzle's target pool into daily.json: targets mixed from two or three entries of the shipped
/// palette, bright enough (C* at least 15), every two at least 5 CIEDE2000 apart, each kept only when random boards for
/// it pass the daily filters often enough that a day's search finds one, with the first of them as its proof.
/// </summary>
internal static class DailyPoolCommand
{
    public const double LeastChroma = 15;
    public const double LeastApart = 5;

    private static readonly DailyBottleSet[] Sets =
    [
        new("BottleSet4", 4), new("BottleSet5", 5), new("BottleSet5Pyramid", 5), new("BottleSet6", 6), new("BottleSet6Staggered", 6),
    ];

    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        string content = options.Content(repoRoot);
        int count = options.Number("count", 240, 1, 2000);
        int seed = options.Number("seed", 1, 0, int.MaxValue);
        // Of this many random boards for a target, at least Needed must pass.
        int trials = options.Number("trials", 40, 1, 1000);
        int needed = options.Number("needed", 2, 1, 1000);
        var clock = Stopwatch.StartNew();

        List<LevelScriptable> shipped = LevelList.Load(content, new DebugLog(TextWriter.Null, null));
        List<ColorF> palette = [.. shipped.SelectMany(l => l.colors.Where((_, i) => i < l.listOfWaterLevel.Count && l.listOfWaterLevel[i] != eWaterAmount.empty)).Distinct()];
        var daily = new DailyContent { Palette = palette, BottleSets = Sets, Targets = [] };

        // Three or four entries of two to four colours, the campaign's later recipes; their colours must stay apart.
        List<ColorF[]> recipes = [];
        int size = palette.Count;
        for (int a = 0; a < size; a++)
        {
            for (int b = a; b < size; b++)
            {
                for (int c = b; c < size; c++)
                {
                    recipes.Add([palette[a], palette[b], palette[c]]);
                    for (int d = c; d < size; d++)
                    {
                        recipes.Add([palette[a], palette[b], palette[c], palette[d]]);
                    }
                }
            }
        }
        // Two colours in three entries are made in one or two pours.
        recipes.RemoveAll(r => r.Distinct().Count() < (r.Length == 3 ? 3 : 2) || r.Distinct().Any(x => r.Any(y => !daily.StayApart(x, y))));
        var random = new DailyRandom((ulong)seed);
        random.Shuffle(recipes);

        var difference = new CieDe2000Comparison();
        var kept = new List<(ColorF[] Mixes, Rgb Target, LevelScriptable Proof)>();
        int tried = 0, candidates = 0;
        var reasons = new Dictionary<string, int>();
        foreach (ColorF[] mixes in recipes)
        {
            if (kept.Count == count)
            {
                break;
            }

            ColorF target = DailyRules.Board.Mix(mixes);
            if (Targets.Chroma(target) < LeastChroma)
            {
                continue;
            }

            var rgb = new Rgb { R = target.r * 255.0, G = target.g * 255.0, B = target.b * 255.0 };
            if (kept.Any(k => k.Target.Compare(rgb, difference) < LeastApart))
            {
                continue;
            }

            // A target one starting colour already meets is solved before a pour.
            // Nor is one that two entries already meet a deep puzzle: it falls in a pour or two.
            ColorF[] distinct = [.. mixes.Distinct()];
            if (distinct.Any(a => distinct.Any(b => DailyRules.IsMatch(BoardRules.Similarity(target, DailyRules.Board.Mix([a, b]))))))
            {
                continue;
            }

            tried++;
            LevelScriptable? proof = null;
            int passed = 0;
            for (int trial = 0; trial < trials && passed < needed; trial++)
            {
                candidates++;
                LevelScriptable candidate = DailyGenerator.Candidate(random, mixes, daily);
                DailyVerdict verdict = DailyGenerator.Judge(candidate);
                if (!verdict.Passed)
                {
                    string key = verdict.Problem!.StartsWith("par", StringComparison.Ordinal) ? verdict.Problem : verdict.Problem.Split(' ')[0];
                    reasons[key] = reasons.GetValueOrDefault(key) + 1;
                    continue;
                }
                passed++;
                candidate.solution = verdict.Result!.Solution;
                proof ??= candidate;
            }
            if (passed >= needed)
            {
                kept.Add((mixes, rgb, proof!));
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kept.Count} targets kept of {tried} tried ({candidates} boards judged) in {clock.Elapsed.TotalSeconds:F1} s"));
        foreach ((string reason, int n) in reasons.OrderByDescending(r => r.Value))
        {
            output.WriteLine($"  {n,6}  {reason}");
        }

        if (DailySchedule.GroupsFor(kept.Count) == null)
        {
            output.WriteLine("too few targets for the schedule; daily.json not written");
            return 1;
        }
        string path = Path.Combine(content, DailyContent.FileName);
        AtomicFile.Write(path, Format(palette, kept.Select(k => k.Proof)));
        output.WriteLine($"wrote {path}");
        return 0;
    }

    private static string Format(List<ColorF> palette, IEnumerable<LevelScriptable> proofs)
    {
        var text = new StringBuilder("{\n");
        text.Append("  \"palette\": [").Append(string.Join(", ", palette.Select(c => ContentColor.Write(c).ToJsonString()))).Append("],\n");
        text.Append("  \"bottleSets\": [\n");
        text.Append(string.Join(",\n", Sets.Select(s => $"    {{ \"name\": \"{s.Name}\", \"bottles\": {s.Bottles.ToString(CultureInfo.InvariantCulture)} }}")));
        text.Append("\n  ],\n  \"targets\": [\n");
        text.Append(string.Join(",\n", proofs.Select(p => "    " + OneLine(p))));
        return text.Append("\n  ]\n}\n").ToString();
    }

    private static string OneLine(LevelScriptable proof)
    {
        string Colours(IEnumerable<ColorF> colours) => "[" + string.Join(", ", colours.Select(c => ContentColor.Write(c).ToJsonString())) + "]";
        var fields = new List<string>
        {
            "\"mixes\": " + Colours(proof.mixes!),
            "\"colors\": " + Colours(proof.colors),
            "\"listOfWaterLevel\": [" + string.Join(", ", proof.listOfWaterLevel.Select(a => "\"" + a + "\"")) + "]",
        };
        if (proof.bottleSet != null)
        {
            fields.Add("\"bottleSet\": \"" + proof.bottleSet + "\"");
        }

        fields.Add("\"solution\": " + Report.Solution(proof.solution!));
        return "{ " + string.Join(", ", fields) + " }";
    }
}
