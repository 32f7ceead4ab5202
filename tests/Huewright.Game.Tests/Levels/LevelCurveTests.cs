using Huewright.Engine;

/// <summary>
/// The play order is a climb: at least 120 levels in at least twelve tiers of about ten that each teach one idea, whose
/// par (as the solver finds it) rises from tier to tier and ends in pars of 4 and 5. The depth figures' tests over the
/// tiers are the checker's, run over the shipped list by the checker's own test.
/// </summary>
public sealed class LevelCurveTests
{
    private static readonly List<LevelScriptable> Played = LevelList.Load(GameContent.DefaultRoot, new DebugLog())[1..];

    private static List<(string Tier, List<int> Pars)> Tiers()
    {
        var tiers = new List<(string Tier, List<int> Pars)>();
        foreach (LevelScriptable level in Played)
        {
            if (tiers.Count == 0 || tiers[^1].Tier != level.tier)
            {
                tiers.Add((level.tier, []));
            }

            tiers[^1].Pars.Add(LevelSolver.Solve(level).Par ?? int.MaxValue);
        }
        return tiers;
    }

    private static double Median(List<int> values)
    {
        List<int> sorted = [.. values.Order()];
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2.0;
    }

    [Fact]
    public void EveryPlayedLevelBelongsToOneRunOfSixToFourteenLevelsOfItsTier()
    {
        Assert.All(Played, level => Assert.False(string.IsNullOrWhiteSpace(level.tier), $"{level.file} names no tier"));
        List<(string Tier, List<int> Pars)> tiers = Tiers();

        Assert.Equal(tiers.Count, tiers.Select(t => t.Tier).Distinct().Count());
        Assert.All(tiers, tier => Assert.InRange(tier.Pars.Count, 6, 14));
        Assert.True(Played.Count >= 120, $"{Played.Count} played levels");
        Assert.True(tiers.Count >= 12, $"{tiers.Count} tiers");
    }

    [Fact]
    public void TheMedianParRisesFromTierToTierAndTheLastTierAsksForFourAndFivePours()
    {
        List<(string Tier, List<int> Pars)> tiers = Tiers();

        for (int i = 1; i < tiers.Count; i++)
        {
            Assert.True(Median(tiers[i].Pars) >= Median(tiers[i - 1].Pars), $"\"{tiers[i].Tier}\" is easier than \"{tiers[i - 1].Tier}\"");
        }

        Assert.All(tiers[^1].Pars, par => Assert.InRange(par, 4, 5));
        Assert.Contains(5, tiers[^1].Pars);
    }

    [Fact]
    public void EveryTierOpensWithItsLuckiestLevel()
    {
        // The easy level that teaches the tier's idea comes first: random pours solve it most often.
        List<(string Tier, List<double> Lucks)> tiers = [];
        foreach (LevelScriptable level in Played)
        {
            if (tiers.Count == 0 || tiers[^1].Tier != level.tier)
            {
                tiers.Add((level.tier, []));
            }

            var board = Board.FromLevel(level);
            tiers[^1].Lucks.Add(Luck.Of(board, LevelSolver.Solve(board).Par!.Value, BoardRules.Campaign));
        }

        Assert.All(tiers, tier => Assert.True(tier.Lucks[0] == tier.Lucks.Max(), $"\"{tier.Tier}\" opens with luck {tier.Lucks[0]}, not its highest {tier.Lucks.Max()}"));
    }
}
