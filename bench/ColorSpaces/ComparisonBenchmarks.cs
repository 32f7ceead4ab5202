/*
 * Times colour-difference formulas over one shared set of colours, each paired with its successor
 * and the last with the first, so N colours give N comparisons. SetUp fills the arrays before
 * measurement. The plain benchmarks pass an array and a formula to CompareAll, while the Explain
 * ones call the formula object directly. Each returns its sum so that the work has a visible
 * result and can't be dropped as dead code.
 */
using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>Each formula over the 100,000 varied colours, every colour against the next; figures are per comparison.</summary>
[MemoryDiagnoser]
public class ComparisonBenchmarks
{
    /// <summary>
    /// Has to stay a compile-time constant because the attributes use it, and has to match the
    /// array lengths because BenchmarkDotNet divides the measured time by it.
    /// </summary>
    private const int N = VariedColours.Count;

    private readonly Cie1976Comparison _cie76 = new();
    private readonly Cie94Comparison _cie94 = new();
    private readonly CmcComparison _cmc = new();
    private readonly CieDe2000Comparison _cieDe2000 = new();
    private Rgb[] _rgb = null!;
    private Lab[] _lab = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _rgb = VariedColours.Rgb();
        _lab = VariedColours.To<Lab>(_rgb);
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double Cie76Lab() => CompareAll(_lab, _cie76);

    [Benchmark(OperationsPerInvoke = N)]
    public double Cie94Lab() => CompareAll(_lab, _cie94);

    [Benchmark(OperationsPerInvoke = N)]
    public double CmcLab() => CompareAll(_lab, _cmc);

    [Benchmark(OperationsPerInvoke = N)]
    public double CieDe2000Lab() => CompareAll(_lab, _cieDe2000);

    [Benchmark(OperationsPerInvoke = N)]
    public double Cie94ExplainLab()
    {
        double sum = 0;
        for (int i = 0; i < N; i++)
        {
            sum += _cie94.Explain(_lab[i], _lab[(i + 1) % N]).Total;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double CieDe2000ExplainLab()
    {
        double sum = 0;
        for (int i = 0; i < N; i++)
        {
            sum += _cieDe2000.Explain(_lab[i], _lab[(i + 1) % N]).Total;
        }

        return sum;
    }

    // The game's score path: two RGB colours through L*a*b*.
    [Benchmark(OperationsPerInvoke = N)]
    public double Cie94Rgb() => CompareAll(_rgb, _cie94);

    /// <summary>
    /// Accepts Lab[] and Rgb[] alike through array covariance, which works only for reference types
    /// and for reading, as here.
    /// </summary>
    private static double CompareAll(IColorSpace[] colours, IColorSpaceComparison comparison)
    {
        double sum = 0;
        for (int i = 0; i < colours.Length; i++)
        {
            // The remainder wraps the last pair: with 100,000 colours, index 99,999 is compared
            // with index 0.
            sum += colours[i].Compare(colours[(i + 1) % colours.Length], comparison);
        }

        return sum;
    }
}
