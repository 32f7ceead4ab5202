using BenchmarkDotNet.Attributes;
using Huewright.Engine;

namespace Huewright.Benchmarks.Game;

/// <summary>
/// The level checker over every shipped level: each searched to 6 pours, plus the duplicate and colour-vision checks.
/// The target is under 10 s on one core for the whole list.
/// </summary>
[MemoryDiagnoser]
public class LevelCheckBenchmark
{
    private List<LevelScriptable> levels = null!;

    [GlobalSetup]
    public void SetUp() => levels = LevelList.Load(GameContent.DefaultRoot, new DebugLog(TextWriter.Null, null));

    [Benchmark]
    public int CheckAllShippedLevels() => LevelChecker.CheckAll(levels).Count(check => check.Passed);
}
