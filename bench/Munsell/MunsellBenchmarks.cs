using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Huewright.Benchmarks.ColorSpaces;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.Benchmarks.MunsellConversions;

/// <summary>
/// Munsell conversions through the table index against the same conversions by linear scans, per call over the
/// first 2,000 of the varied colours (and the notations they convert to). Targets: at least 20 times faster than
/// the scans, at most 350 ns and 150 B for RGB → Munsell and 500 ns for Munsell → RGB.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class MunsellBenchmarks
{
    private const int Colours = 2_000;

    private readonly Rgb[] rgbs = new Rgb[Colours];
    private readonly Munsell[] notations = new Munsell[Colours];
    private readonly Munsell target = new();
    private MunsellTable table = null!;

    [GlobalSetup]
    public void SetUp()
    {
        table = MunsellConverter.Table;
        Rgb[] varied = VariedColours.Rgb();
        for (int i = 0; i < Colours; i++)
        {
            rgbs[i] = varied[i];
            notations[i] = new Munsell();
            notations[i].Initialize(rgbs[i]);

            // Both ways must agree, or the comparison means nothing.
            var scanned = new Munsell();
            LinearScanMunsell.ToColorSpace(rgbs[i], scanned, table);
            IRgb indexedRgb = notations[i].ToRgb();
            IRgb scannedRgb = LinearScanMunsell.ToColor(notations[i], table);
            if (scanned.ToString() != notations[i].ToString()
                || (indexedRgb.R, indexedRgb.G, indexedRgb.B) != (scannedRgb.R, scannedRgb.G, scannedRgb.B))
            {
                throw new InvalidOperationException($"The indexed and scanned conversions differ for colour {i}.");
            }
        }
    }

    [Benchmark(OperationsPerInvoke = Colours)]
    [BenchmarkCategory("RGB to Munsell")]
    public void RgbToMunsellIndexed()
    {
        foreach (Rgb rgb in rgbs)
        {
            target.Initialize(rgb);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Colours)]
    [BenchmarkCategory("RGB to Munsell")]
    public void RgbToMunsellLinearScan()
    {
        foreach (Rgb rgb in rgbs)
        {
            LinearScanMunsell.ToColorSpace(rgb, target, table);
        }
    }

    [Benchmark(OperationsPerInvoke = Colours)]
    [BenchmarkCategory("Munsell to RGB")]
    public IRgb MunsellToRgbIndexed()
    {
        IRgb last = null!;
        foreach (Munsell notation in notations)
        {
            last = notation.ToRgb();
        }

        return last;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Colours)]
    [BenchmarkCategory("Munsell to RGB")]
    public IRgb MunsellToRgbLinearScan()
    {
        IRgb last = null!;
        foreach (Munsell notation in notations)
        {
            last = LinearScanMunsell.ToColor(notation, table);
        }

        return last;
    }
}
