/*
 * Compares two routes between colours and hex text: the Rgb24 value type and the Hex object. SetUp
 * derives bytes and then codes from the same RGB colours, so both routes handle the same data, and
 * each benchmark returns its last result to keep the loop alive.
 */
using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>Hex codes of the 100,000 varied colours, read and written; figures are per code.</summary>
[MemoryDiagnoser]
public class HexBenchmarks
{
    private const int N = VariedColours.Count;

    private string[] _codes = null!;
    private Rgb24[] _colours = null!;
    private Rgb[] _rgb = null!;
    private char[] _buffer = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _rgb = VariedColours.Rgb();
        // The casts lose nothing, since the generator yields whole components from 0 to 255.
        _colours = _rgb.Select(c => new Rgb24((byte)c.R, (byte)c.G, (byte)c.B)).ToArray();
        _codes = _colours.Select(c => c.ToString()).ToArray();
        // Allocated once, so FormatValueIntoSpan creates no array while measured; each code
        // overwrites the one before.
        _buffer = new char[7];
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Rgb24 ParseToValue()
    {
        Rgb24 last = default;
        foreach (string code in _codes)
        {
            Rgb24.TryParse(code, out last);
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Hex ParseToHexObject()
    {
        Hex last = null!;
        foreach (string code in _codes)
        {
            last = new Hex(code);
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public string FormatValueToString()
    {
        string last = null!;
        foreach (Rgb24 c in _colours)
        {
            last = c.ToString();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int FormatValueIntoSpan()
    {
        int written = 0;
        foreach (Rgb24 c in _colours)
        {
            c.TryFormat(_buffer, out written, default, null);
        }

        return written;
    }

    /// <summary>
    /// Starts from Rgb objects, so unlike FormatValueToString its figure includes the conversion to
    /// Hex.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N)]
    public string FormatThroughHexObject()
    {
        string last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Hex>().Code;
        }

        return last;
    }
}
