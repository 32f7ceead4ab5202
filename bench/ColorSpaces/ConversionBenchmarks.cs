using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;

namespace Huewright.Benchmarks.ColorSpaces;

[MemoryDiagnoser]
public class ConversionBenchmarks
{
    // Whole numbers, so the in-place rounding of the HSL conversion leaves the input as it is.
    private readonly Rgb _rgb = new() { R = 200, G = 120, B = 40 };
    private readonly Lab _lab = new() { L = 58.2, A = 21.7, B = 58.9 };
    private readonly Hsl _hsl = new() { H = 30, S = 0.67, L = 0.47 };
    private readonly Hsv _hsv = new() { H = 30, S = 0.8, V = 0.78 };
    private readonly Cmyk _cmyk = new() { C = 0, M = 0.4, Y = 0.8, K = 0.22 };

    [Benchmark]
    public Lab RgbToLab() => _rgb.To<Lab>();

    // The floor for RgbToLab: the same arithmetic on plain doubles, with no objects.
    [Benchmark]
    public double RgbToLabArithmeticOnly()
    {
        var r = PivotRgb(_rgb.R / 255);
        var g = PivotRgb(_rgb.G / 255);
        var b = PivotRgb(_rgb.B / 255);
        var x = PivotXyz((r * 0.4124 + g * 0.3576 + b * 0.1805) / 95.047);
        var y = PivotXyz((r * 0.2126 + g * 0.7152 + b * 0.0722) / 100.0);
        var z = PivotXyz((r * 0.0193 + g * 0.1192 + b * 0.9505) / 108.883);
        return Math.Max(0, 116 * y - 16) + 500 * (x - y) + 200 * (y - z);
    }

    [Benchmark]
    public IRgb LabToRgb() => _lab.ToRgb();

    [Benchmark]
    public Lch RgbToLch() => _rgb.To<Lch>();

    [Benchmark]
    public Luv RgbToLuv() => _rgb.To<Luv>();

    [Benchmark]
    public HunterLab RgbToHunterLab() => _rgb.To<HunterLab>();

    [Benchmark]
    public Yxy RgbToYxy() => _rgb.To<Yxy>();

    [Benchmark]
    public Hsl RgbToHsl() => _rgb.To<Hsl>();

    [Benchmark]
    public IRgb HslToRgb() => _hsl.ToRgb();

    [Benchmark]
    public Hsv RgbToHsv() => _rgb.To<Hsv>();

    [Benchmark]
    public IRgb HsvToRgb() => _hsv.ToRgb();

    [Benchmark]
    public Cmyk RgbToCmyk() => _rgb.To<Cmyk>();

    [Benchmark]
    public IRgb CmykToRgb() => _cmyk.ToRgb();

    [Benchmark]
    public Hex HexFromCode() => new("#C87828");

    [Benchmark]
    public Hex RgbToHex() => _rgb.To<Hex>();

    private static double PivotRgb(double n) => (n > 0.04045 ? Math.Pow((n + 0.055) / 1.055, 2.4) : n / 12.92) * 100;

    private static double PivotXyz(double n) => n > 0.008856 ? Math.Pow(n, 1.0 / 3) : (903.3 * n + 16) / 116;
}
