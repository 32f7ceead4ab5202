using Huewright.Engine;

/// <summary>The list's tests over the tiers' depth figures: a steady climb, levels that defeat greedy, bright and varied targets.</summary>
public sealed class CampaignDepthTests
{
    /// <summary>A checked level of a tier, with the figures the list's tests read.</summary>
    private static LevelCheck Level(string tier, double luck, bool greedy, ColorF target, int par = 3)
    {
        var result = new SolverResult
        {
            MaxPours = 6,
            Par = par,
            Solution = null,
            BestSimilarity = 1,
            PassingFirstPours = 0,
            FirstPours = 4,
            PassingAtStart = null,
            BoardsSearched = 1,
        };
        return new LevelCheck(new LevelScriptable { tier = tier }, result, [], [], []) { Depth = new DepthFigures(greedy, luck, 1, []), Target = target };
    }

    private static ColorF Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);

    // The climb on its own: hue families are the last test's.
    private static readonly DepthBars AnyHues = DepthBars.Campaign with { TargetsPerHueFamily = 0 };

    private static readonly ColorF[] Bright =
    [
        Hex(0xE63946), Hex(0xFF9F1C), Hex(0xFFD23F), Hex(0xB5E550), Hex(0x2DC653),
        Hex(0x17A2A2), Hex(0x3FA7D6), Hex(0x3D5AFE), Hex(0x8E44AD), Hex(0xD63AF9),
    ];

    /// <summary>Tiers of five levels with the given lucks and, per tier, how many levels greedy solves.</summary>
    private static List<LevelCheck> List(double[] lucks, int[] solved, ColorF[]? targets = null)
    {
        var checks = new List<LevelCheck> { Level("", 1, true, Hex(0x808080)) };
        for (int tier = 0; tier < lucks.Length; tier++)
        {
            for (int i = 0; i < 5; i++)
            {
                checks.Add(Level("Tier " + tier, lucks[tier], i < solved[tier], (targets ?? Bright)[(tier * 5 + i) % (targets ?? Bright).Length]));
            }
        }

        return checks;
    }

    [Fact]
    public void AListThatClimbsStaysQuiet()
    {
        List<string> problems = CampaignDepth.Problems(List([0.5, 0.6, 0.3, 0.1, 0.02], [5, 5, 5, 2, 1]), AnyHues);

        Assert.Empty(problems);
    }

    public static TheoryData<string, double[], int[], string> Breaks() => new()
    {
        // The first two tiers may be as lucky as they like; from the third the median never rises.
        { "luck rises", [0.5, 0.6, 0.3, 0.1, 0.2], [5, 5, 5, 2, 2], "median luck rises from \"Tier 3\" (0.1000) to \"Tier 4\" (0.2000)" },
        { "luck barely falls", [0.5, 0.6, 0.3, 0.1, 0.04], [5, 5, 5, 2, 2], "median luck falls only from 0.3000 in \"Tier 2\" to 0.0400 in \"Tier 4\": it must fall 10×" },
        { "luck rises and so barely falls", [0.5, 0.6, 0.3, 0.1, 0.2], [5, 5, 5, 2, 2], "median luck falls only from 0.3000 in \"Tier 2\" to 0.2000 in \"Tier 4\": it must fall 10×" },
        { "greedy solves most", [0.5, 0.6, 0.3, 0.1, 0.02], [5, 5, 5, 2, 3], "only 2 of the 5 levels of \"Tier 4\" defeat the closest-result rule: at least 50 % must" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void AListThatBreaksTheClimbFailsByTierAndFigure(string name, double[] lucks, int[] solved, string problem)
    {
        List<string> problems = CampaignDepth.Problems(List(lucks, solved), AnyHues);

        Assert.True(problems.Contains(problem), $"{name}: {string.Join("; ", problems)}");
        Assert.True(problems.Count <= 2, $"{name}: {string.Join("; ", problems)}");
    }

    [Fact]
    public void GreyTargetsAndAMissingHueFamilyFailTheList()
    {
        // Every target a greyish red or a grey: none bright, and hue families missing.
        ColorF[] muted = [Hex(0x8C7B7B), Hex(0x8A8A8A), Hex(0x947F7F)];
        List<string> problems = CampaignDepth.Problems(List([0.5, 0.6, 0.3, 0.1, 0.02], [5, 5, 5, 2, 1], muted), DepthBars.Campaign);

        Assert.Contains(problems, p => p.StartsWith("only 0 of 25 targets have C* of 20 or more", StringComparison.Ordinal));
        Assert.Contains("only 0 targets of Munsell hue B with chroma 4 or more: at least 4 must be", problems);
    }

    [Fact]
    public void AFolderWithoutTiersIsNoCampaign()
    {
        var checks = new List<LevelCheck> { Level("", 1, true, Hex(0x808080)), Level("", 0.9, true, Hex(0x808080)) };

        Assert.Empty(CampaignDepth.Problems(checks, DepthBars.Campaign));
        TierFigures tier = Assert.Single(CampaignDepth.Tiers(checks));
        Assert.Equal((1, 3.0, 0.9, 1.0), (tier.Levels, tier.MedianPar, tier.MedianLuck, tier.GreedyShare));
    }
}
