/*
 * Times conversions and colour differences on the value types, using the same varied colours as
 * the object benchmarks. SetUp converts the RGB objects to values first and derives the other
 * arrays from those. Conversion loops sum one component of each result so that the work is used,
 * whereas the span benchmarks write to a shared output array and return its last entry.
 */
using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>The value types over the 100,000 varied colours; figures are per conversion.</summary>
[MemoryDiagnoser]
public class ValueBenchmarks
{
    private const int N = VariedColours.Count;

    private Rgb24[] _bytes = null!;
    private RgbColor[] _rgb = null!;
    private LabColor[] _lab = null!;
    private HslColor[] _hsl = null!;
    private HsvColor[] _hsv = null!;
    private double[] _differences = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _rgb = VariedColours.Rgb().Select(c => c.ToValue()).ToArray();
        _bytes = _rgb.Select(c => c.ToRgb24()).ToArray();
        _lab = _rgb.Select(c => c.ToLab()).ToArray();
        _hsl = _rgb.Select(c => c.ToHsl()).ToArray();
        _hsv = _rgb.Select(c => c.ToHsv()).ToArray();
        // Needs one slot for each colour in _lab. It is allocated here so that the span benchmarks
        // don't pay for it.
        _differences = new double[N];
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double RgbColorToLab()
    {
        double sum = 0;
        foreach (RgbColor c in _rgb)
        {
            sum += c.ToLab().L;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double LabColorToRgb()
    {
        double sum = 0;
        foreach (LabColor c in _lab)
        {
            sum += c.ToRgb().G;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double RgbColorToHsl()
    {
        double sum = 0;
        foreach (RgbColor c in _rgb)
        {
            sum += c.ToHsl().H;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double HslColorToRgb()
    {
        double sum = 0;
        foreach (HslColor c in _hsl)
        {
            sum += c.ToRgb().G;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double HsvColorToRgb()
    {
        double sum = 0;
        foreach (HsvColor c in _hsv)
        {
            sum += c.ToRgb().G;
        }

        return sum;
    }

    /// <summary>
    /// One operation is the full round trip, bytes to Lab and back to bytes. The int sum can't
    /// overflow: 100,000 × 255 is 25,500,000.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N)]
    public int Rgb24ToLabAndBack()
    {
        int sum = 0;
        foreach (Rgb24 c in _bytes)
        {
            sum += c.ToLab().ToRgb24().G;
        }

        return sum;
    }

    // One colour against the whole span, per element.
    [Benchmark(OperationsPerInvoke = N)]
    public double CieDe2000AgainstSpan()
    {
        // The first colour is the reference and is also element 0 of the span, so one of the N
        // comparisons is a colour with itself.
        ColorDifference.CieDe2000(_lab[0], _lab, _differences);
        return _differences[^1];
    }

    /// <summary>
    /// Takes the same inputs and overwrites the same array as CieDe2000AgainstSpan, so the two
    /// figures differ by formula alone.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N)]
    public double Cie94AgainstSpan()
    {
        ColorDifference.Cie94(_lab[0], _lab, _differences);
        return _differences[^1];
    }
}
