using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Imaging;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>
/// One 3840 × 2160 frame of varied pixels (the generator of <see cref="VariedColours"/>) on one thread: the span API
/// both ways, and the fastest route through the colour objects for comparison.
/// </summary>
[MemoryDiagnoser]
public class PixelBenchmarks
{
    private const int Width = 3840;
    private const int Height = 2160;

    private readonly PixelLayout _rgb24 = new(PixelFormat.Rgb24, Width, Height);
    private readonly PixelLayout _bgra32 = new(PixelFormat.Bgra32, Width, Height);
    private byte[] _pixels = null!;
    private byte[] _bgra = null!;
    private float[] _lab = null!;
    private byte[] _back = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _pixels = new byte[Width * Height * 3];
        uint state = 1;
        for (int i = 0; i < _pixels.Length; i++)
        {
            state = state * 1664525 + 1013904223;
            _pixels[i] = (byte)(state >> 24);
        }

        _bgra = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            _bgra[4 * i] = _pixels[3 * i + 2];
            _bgra[4 * i + 1] = _pixels[3 * i + 1];
            _bgra[4 * i + 2] = _pixels[3 * i];
            _bgra[4 * i + 3] = 255;
        }

        _lab = new float[Width * Height * 3];
        Pixels.ToLab(_pixels, _rgb24, _lab);
        _back = new byte[_pixels.Length];
    }

    [Benchmark]
    public void FrameRgb24ToLab() => Pixels.ToLab(_pixels, _rgb24, _lab);

    [Benchmark]
    public void FrameBgra32ToLab() => Pixels.ToLab(_bgra, _bgra32, _lab);

    [Benchmark]
    public void FrameLabToRgb24() => Pixels.FromLab(_lab, _back, _rgb24);

    // What a caller could do before the span API: one reused Rgb and Lab, Initialize per pixel.
    [Benchmark]
    public double FrameThroughObjects()
    {
        var rgb = new Rgb();
        var lab = new Lab();
        double sum = 0;
        for (int i = 0; i < _pixels.Length; i += 3)
        {
            rgb.R = _pixels[i];
            rgb.G = _pixels[i + 1];
            rgb.B = _pixels[i + 2];
            lab.Initialize(rgb);
            sum += lab.L;
        }

        return sum;
    }

    // The same frame through the value types, one pixel at a time in double precision.
    [Benchmark]
    public double FrameThroughValues()
    {
        double sum = 0;
        for (int i = 0; i < _pixels.Length; i += 3)
        {
            sum += new Rgb24(_pixels[i], _pixels[i + 1], _pixels[i + 2]).ToLab().L;
        }

        return sum;
    }
}
