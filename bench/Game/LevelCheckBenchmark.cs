using BenchmarkDotNet.Attributes;
using Huewright.Engine;

namespace Huewright.Benchmarks.Game;

/// <summary>
/// The level checker as `check` runs it over every shipped level (120 and more): each searched to 6 pours, the
/// depth figures within par, the duplicate, spacing and colour-vision checks, and the list's tier tests. The target
/// is under 10 s on one core for the whole list.
/// </summary>
[MemoryDiagnoser]
public class LevelCheckBenchmark
{
    private List<LevelScriptable> levels = null!;

    [GlobalSetup]
    public void SetUp() => levels = LevelList.Load(GameContent.DefaultRoot, new DebugLog(TextWriter.Null, null));

    [Benchmark]
    public int CheckAllShippedLevels()
    {
        List<LevelCheck> checks = LevelChecker.CheckAll(levels, bars: DepthBars.Campaign);
        return checks.Count(check => check.Passed) + CampaignDepth.Problems(checks, DepthBars.Campaign).Count;
    }
}
