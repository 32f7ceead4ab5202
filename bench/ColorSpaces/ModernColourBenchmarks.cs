/*
 * Times Oklab conversion, gamut mapping, CSS parsing and writing, and contrast on data derived
 * from one set of RGB colours. SetUp builds it in order: RGB values, hex text, over-saturated
 * Oklch colours, oklch() text, then the CSS colours parsed from that text. The benchmarks only
 * read these arrays, so they can run in any order, and each returns its last result or a sum so
 * that the loop can't be discarded.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Contrast;
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>Oklab, gamut mapping, CSS text and contrast over the varied colours; figures are per colour.</summary>
[MemoryDiagnoser]
public class ModernColourBenchmarks
{
    private const int N = VariedColours.Count;

    private RgbColor[] _rgb = null!;
    private OklchColor[] _outOfGamut = null!;
    private string[] _hex = null!;
    private string[] _oklch = null!;
    private CssColor[] _css = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _rgb = VariedColours.Rgb().Select(c => new RgbColor(c.R, c.G, c.B)).ToArray();
        // Two lower-case digits per component, padded with a zero: (255, 8, 0) becomes #ff0800.
        _hex = _rgb.Select(c => "#" + ((int)c.R).ToString("x2", CultureInfo.InvariantCulture) + ((int)c.G).ToString("x2", CultureInfo.InvariantCulture) + ((int)c.B).ToString("x2", CultureInfo.InvariantCulture)).ToArray();

        // Each varied colour pushed beyond sRGB: its Oklch lightness and hue with a chroma of 0.2 to 0.4 more than its own.
        var random = new Random(23);
        // The fixed seed repeats the same inputs on each run. A draw of 0 adds 0.2 to the chroma
        // and a draw of 0.5 adds 0.3, while the clamp keeps lightness away from pure black and
        // white. ToArray runs the lazy query once; enumerating it again would draw different
        // numbers.
        _outOfGamut = _rgb.Select(c => OklchColor.FromRgb(c)).Select(c => c with { L = Math.Clamp(c.L, 0.05, 0.95), C = c.C + 0.2 + random.NextDouble() * 0.2 }).ToArray();
        // Built from the unmodified colours, not from _outOfGamut. The invariant culture keeps the
        // decimal separator a point, which CSS syntax requires whatever the machine's locale.
        _oklch = _rgb.Select(c => OklchColor.FromRgb(c))
            .Select(c => string.Create(CultureInfo.InvariantCulture, $"oklch({c.L:0.####} {c.C:0.####} {c.H:0.##})")).ToArray();
        _css = _oklch.Select(CssColor.Parse).ToArray();
    }

    [Benchmark(OperationsPerInvoke = N)]
    public OklabColor SrgbToOklab()
    {
        OklabColor last = default;
        foreach (RgbColor c in _rgb)
        {
            last = OklabColor.FromRgb(c);
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public RgbColor OklabToSrgb()
    {
        RgbColor last = default;
        foreach (OklchColor c in _outOfGamut)
        {
            // Varies only the lightness and holds the other two coordinates fixed, so the timing
            // covers the step to sRGB without a conversion from Oklch.
            last = new OklabColor(c.L, 0.05, -0.05).ToRgb();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public RgbColor GamutMapToSrgb()
    {
        RgbColor last = default;
        foreach (OklchColor c in _outOfGamut)
        {
            last = GamutMapping.ToSrgb(c);
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public CssColor CssGamutMapToSrgb()
    {
        CssColor last = default;
        foreach (CssColor c in _css)
        {
            // The raised copy is made inside the loop, so its small cost is part of the figure.
            last = (c with { C1 = c.C1 + 0.3 }).ToGamut();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public CssColor ParseHex()
    {
        CssColor last = default;
        foreach (string text in _hex)
        {
            CssColor.TryParse(text, out last);
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public CssColor ParseOklch()
    {
        CssColor last = default;
        foreach (string text in _oklch)
        {
            CssColor.TryParse(text, out last);
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public string WriteOklch()
    {
        string last = "";
        foreach (CssColor c in _css)
        {
            last = c.ToString();
        }

        return last;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double WcagAndApca()
    {
        double sum = 0.0;
        // Starts at 1 because each colour is measured against the one before it, and index 0 has
        // none.
        for (int i = 1; i < _rgb.Length; i++)
        {
            // The two measures have different scales, so the sum means nothing in itself; it only
            // makes both results count.
            sum += WcagContrast.Ratio(_rgb[i], _rgb[i - 1]) + ApcaContrast.Lc(_rgb[i], _rgb[i - 1]);
        }

        return sum;
    }
}
