using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.Engine;

/// <summary>
/// The depth of a checked list as a whole: figures per tier (a tier is one unbroken run of played levels naming it),
/// and the list's tests that no single level shows: a steady climb, levels that defeat the closest-result rule, bright
/// targets and every hue family.
/// </summary>
public static class CampaignDepth
{
    /// <summary>The tiers of the played levels (entries 1 and on), in play order.</summary>
    public static List<TierFigures> Tiers(IReadOnlyList<LevelCheck> checks)
    {
        var runs = new List<(string Tier, List<LevelCheck> Levels)>();
        foreach (LevelCheck check in checks.Skip(1))
        {
            if (runs.Count == 0 || runs[^1].Tier != check.Level.tier)
            {
                runs.Add((check.Level.tier, []));
            }

            runs[^1].Levels.Add(check);
        }
        return [.. runs.Select(run => new TierFigures(
            run.Tier,
            run.Levels.Count,
            Median([.. run.Levels.Select(c => c.Result?.Par).OfType<int>().Select(p => (double)p)]),
            Median([.. run.Levels.Select(c => c.Depth?.Luck).OfType<double>()]),
            run.Levels.Count(c => c.Depth is { Greedy: true }),
            run.Levels.Count(c => c.Depth != null)))];
    }

    /// <summary>
    /// What the list breaks of <paramref name="bars"/>. A list whose played levels name no tier is a folder of levels,
    /// not a campaign, and is held to none of these.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<LevelCheck> checks, DepthBars bars)
    {
        var problems = new List<string>();
        List<TierFigures> tiers = Tiers(checks);
        if (tiers.All(t => t.Tier.Length == 0))
        {
            return problems;
        }

        int steady = bars.SteadyLuckFromTier - 1;
        for (int i = steady + 1; i < tiers.Count; i++)
        {
            if (tiers[i].MedianLuck > tiers[i - 1].MedianLuck)
            {
                problems.Add(Text($"median luck rises from \"{tiers[i - 1].Tier}\" ({tiers[i - 1].MedianLuck:F4}) to \"{tiers[i].Tier}\" ({tiers[i].MedianLuck:F4})"));
            }
        }
        if (steady >= 0 && steady < tiers.Count - 1 && tiers[^1].MedianLuck * bars.LuckFall > tiers[steady].MedianLuck)
        {
            problems.Add(Text($"median luck falls only from {tiers[steady].MedianLuck:F4} in \"{tiers[steady].Tier}\" to {tiers[^1].MedianLuck:F4} in \"{tiers[^1].Tier}\": it must fall {bars.LuckFall:0}×"));
        }

        for (int i = bars.GreedyFromTier - 1; i < tiers.Count; i++)
        {
            TierFigures tier = tiers[i];
            if (tier.Levels - tier.GreedySolved < bars.GreedyDefeatShare * tier.Levels)
            {
                problems.Add(Text($"only {tier.Levels - tier.GreedySolved} of the {tier.Levels} levels of \"{tier.Tier}\" defeat the closest-result rule: at least {bars.GreedyDefeatShare:P0} must"));
            }
        }

        List<ColorF> targets = [.. checks.Skip(1).Select(c => c.Target).OfType<ColorF>()];
        int bright = targets.Count(t => Targets.Chroma(t) >= bars.BrightChroma);
        if (bright < bars.BrightShare * targets.Count)
        {
            problems.Add(Text($"only {bright} of {targets.Count} targets have C* of {bars.BrightChroma:0} or more: at least {bars.BrightShare:P0} must"));
        }

        var families = targets.Select(Targets.Munsell).Where(m => m.Chroma >= bars.HueFamilyChroma).GroupBy(m => m.Family).ToDictionary(g => g.Key, g => g.Count());
        foreach (HueBase family in Enum.GetValues<HueBase>().Where(f => f != HueBase.N))
        {
            int count = families.GetValueOrDefault(family);
            if (count < bars.TargetsPerHueFamily)
            {
                problems.Add(Text($"only {count} targets of Munsell hue {family} with chroma {bars.HueFamilyChroma:0} or more: at least {bars.TargetsPerHueFamily} must be"));
            }
        }
        return problems;
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        List<double> sorted = [.. values.Order()];
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}

/// <summary>
/// One tier's figures: its median par and median luck, and how many of its levels the closest-result rule solves
/// (out of those with figures, <paramref name="Measured"/>).
/// </summary>
public sealed record TierFigures(string Tier, int Levels, double MedianPar, double MedianLuck, int GreedySolved, int Measured)
{
    /// <summary>The share of the tier's measured levels the closest-result rule solves.</summary>
    public double GreedyShare => Measured == 0 ? 0 : (double)GreedySolved / Measured;
}
