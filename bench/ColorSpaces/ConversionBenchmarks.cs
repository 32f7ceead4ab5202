/*
 * Times conversions between RGB and other colour spaces, one loop over a prepared array per
 * benchmark. SetUp draws the RGB colours once and derives the other inputs from them, so the
 * reverse conversions start from colours that came from RGB and their preparation stays out of the
 * figures. Object benchmarks return the last result and the arithmetic one returns a sum, which
 * keeps the loops from being optimised away. The two Pivot helpers serve only the arithmetic
 * benchmark, which shows how much of the RGB to Lab cost is plain maths.
 */
using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>Every conversion over the 100,000 varied colours; figures are per conversion.</summary>
[MemoryDiagnoser]
public class ConversionBenchmarks
{
    /// <summary>
    /// Used as the divisor that turns the time of a whole loop into time per conversion, so the
    /// input arrays need exactly this many elements.
    /// </summary>
    private const int N = VariedColours.Count;

    private Rgb[] _rgb = null!;
    private Rgb[] _fractional = null!;
    private Lab[] _lab = null!;
    private Hsl[] _hsl = null!;
    private Hsv[] _hsv = null!;
    private Cmyk[] _cmyk = null!;
    private string[] _codes = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // Comes first because the arrays below are all computed from it.
        _rgb = VariedColours.Rgb();
        // Adding 0.25 to a whole number gives each colour at least one fractional component, even
        // where the other two stay whole: (200, 100, 51) becomes (200.25, 99.9, 25.5), and (0, 0,
        // 0) becomes (0.25, 0, 0). The first component can reach 255.25, just above the 8-bit
        // range.
        _fractional = _rgb.Select(c => new Rgb { R = c.R + 0.25, G = c.G * 0.999, B = c.B * 0.5 }).ToArray();
        _lab = VariedColours.To<Lab>(_rgb);
        _hsl = VariedColours.To<Hsl>(_rgb);
        _hsv = VariedColours.To<Hsv>(_rgb);
        _cmyk = VariedColours.To<Cmyk>(_rgb);
        // Codes are written here so that HexFromCode times only the construction of Hex objects
        // from existing strings.
        _codes = _rgb.Select(c => c.To<Hex>().Code).ToArray();
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Lab RgbToLab()
    {
        Lab last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Lab>();
        }

        return last;
    }

    // Components with fractions take the general power function rather than the table of 8-bit values.
    [Benchmark(OperationsPerInvoke = N)]
    public Lab FractionalRgbToLab()
    {
        Lab last = null!;
        foreach (Rgb c in _fractional)
        {
            last = c.To<Lab>();
        }

        return last;
    }

    // The floor for RgbToLab: the same arithmetic on plain doubles, with no objects and no tables.
    [Benchmark(OperationsPerInvoke = N)]
    public double RgbToLabArithmeticOnly()
    {
        double sum = 0;
        foreach (Rgb c in _rgb)
        {
            // PivotRgb takes a component scaled to 0 to 1 and returns linear light on a 0 to 100
            // scale, which is why the white point divisors below are near 100. For white, r, g and
            // b are 100, so the first row gives 95.05 / 95.047, or about 1.
            double r = PivotRgb(c.R / 255);
            double g = PivotRgb(c.G / 255);
            double b = PivotRgb(c.B / 255);
            double x = PivotXyz((r * 0.4124 + g * 0.3576 + b * 0.1805) / 95.047);
            double y = PivotXyz((r * 0.2126 + g * 0.7152 + b * 0.0722) / 100.0);
            double z = PivotXyz((r * 0.0193 + g * 0.1192 + b * 0.9505) / 108.883);
            // Adds L*, a* and b* into one number so that none of the three can be skipped. For
            // black, x, y and z are each 16/116, so all three terms come to about 0; Math.Max
            // stops rounding from taking L* below zero.
            sum += Math.Max(0, 116 * y - 16) + 500 * (x - y) + 200 * (y - z);
        }

        return sum;
    }

    /// <summary>
    /// The inputs were converted from RGB in SetUp, so this times the way back for colours RGB can
    /// show, not for arbitrary Lab points.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N)]
    public IRgb LabToRgb()
    {
        IRgb last = null!;
        foreach (Lab c in _lab)
        {
            last = c.ToRgb();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Lch RgbToLch()
    {
        Lch last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Lch>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Luv RgbToLuv()
    {
        Luv last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Luv>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public HunterLab RgbToHunterLab()
    {
        HunterLab last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<HunterLab>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Yxy RgbToYxy()
    {
        Yxy last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Yxy>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Hsl RgbToHsl()
    {
        Hsl last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Hsl>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public IRgb HslToRgb()
    {
        IRgb last = null!;
        foreach (Hsl c in _hsl)
        {
            last = c.ToRgb();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Hsv RgbToHsv()
    {
        Hsv last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Hsv>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public IRgb HsvToRgb()
    {
        IRgb last = null!;
        foreach (Hsv c in _hsv)
        {
            last = c.ToRgb();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public Cmyk RgbToCmyk()
    {
        Cmyk last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Cmyk>();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public IRgb CmykToRgb()
    {
        IRgb last = null!;
        foreach (Cmyk c in _cmyk)
        {
            last = c.ToRgb();
        }

        return last;
    }

    /// <summary>
    /// Allocates one object per code, so the memory column shows the cost of a Hex built from text.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N)]
    public Hex HexFromCode()
    {
        Hex last = null!;
        foreach (string code in _codes)
        {
            last = new Hex(code);
        }

        return last;
    }

    // What a caller formatting colours as hex does: convert, then read the code.
    [Benchmark(OperationsPerInvoke = N)]
    public string RgbToHexCode()
    {
        string last = null!;
        foreach (Rgb c in _rgb)
        {
            last = c.To<Hex>().Code;
        }

        return last;
    }

    /// <summary>
    /// Undoes the sRGB transfer curve, with a straight line near black and a power curve above it.
    /// A component of 10 gives 10/255 = 0.0392, takes the line and returns about 0.304; 11 gives
    /// 0.0431 and takes the power branch.
    /// </summary>
    private static double PivotRgb(double n) => (n > 0.04045 ? Math.Pow((n + 0.055) / 1.055, 2.4) : n / 12.92) * 100;

    /// <summary>
    /// Cube root with a linear part near zero, where the root would be too steep. The branches meet
    /// at about 0.2069 when n is 0.008856; 0 gives 16/116 and 1 gives 1.
    /// </summary>
    private static double PivotXyz(double n) => n > 0.008856 ? Math.Pow(n, 1.0 / 3) : (903.3 * n + 16) / 116;
}
