using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.Benchmarks.MunsellConversions;

/// <summary>
/// Loading the embedded Munsell table as the first use of a process does: one call per launch, just-in-time
/// compilation included. Targets: under 2 ms and under 1 MB allocated.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class MunsellTableLoadBenchmark
{
    [Benchmark]
    public MunsellTable LoadTable() => new();
}
