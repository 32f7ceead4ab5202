using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;

namespace Huewright.Benchmarks.ColorSpaces;

[MemoryDiagnoser]
public class ComparisonBenchmarks
{
    private readonly Lab _labA = new() { L = 58.2, A = 21.7, B = 58.9 };
    private readonly Lab _labB = new() { L = 44.1, A = -12.3, B = 20.4 };
    private readonly Rgb _rgbA = new() { R = 200, G = 120, B = 40 };
    private readonly Rgb _rgbB = new() { R = 60, G = 110, B = 80 };
    private readonly Cie1976Comparison _cie76 = new();
    private readonly Cie94Comparison _cie94 = new();
    private readonly CmcComparison _cmc = new();
    private readonly CieDe2000Comparison _cieDe2000 = new();

    [Benchmark]
    public double Cie76Lab() => _labA.Compare(_labB, _cie76);

    [Benchmark]
    public double Cie94Lab() => _labA.Compare(_labB, _cie94);

    [Benchmark]
    public double CmcLab() => _labA.Compare(_labB, _cmc);

    [Benchmark]
    public double CieDe2000Lab() => _labA.Compare(_labB, _cieDe2000);

    [Benchmark]
    public Cie94Difference Cie94ExplainLab() => _cie94.Explain(_labA, _labB);

    [Benchmark]
    public CieDe2000Difference CieDe2000ExplainLab() => _cieDe2000.Explain(_labA, _labB);

    // The game's score path: two RGB colours through L*a*b*.
    [Benchmark]
    public double Cie94Rgb() => _rgbA.Compare(_rgbB, _cie94);
}
