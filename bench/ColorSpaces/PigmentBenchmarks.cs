using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Mixing;

namespace Huewright.Benchmarks.ColorSpaces;

// Per call, over the first of the varied colours: reconstructions of new colours, and two-colour mixes whose
// pigments the mixer already holds (each colour with the next, weights varying).
[MemoryDiagnoser]
public class PigmentBenchmarks
{
    private const int Count = 1024;

    private readonly RgbColor[] _colors = new RgbColor[Count];
    private readonly WeightedColor[][] _pairs = new WeightedColor[Count][];
    private readonly PigmentMixer _mixer = new();

    [GlobalSetup]
    public void Setup()
    {
        Rgb[] varied = VariedColours.Rgb();
        for (int i = 0; i < Count; i++)
        {
            _colors[i] = new RgbColor(varied[i].R, varied[i].G, varied[i].B);
        }

        for (int i = 0; i < Count; i++)
        {
            _pairs[i] = [new(_colors[i], 1 + i % 3), new(_colors[(i + 1) % Count], 1)];
            _mixer.Mix(_pairs[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double Reconstruction()
    {
        double sum = 0.0;
        foreach (RgbColor color in _colors)
        {
            sum += Reflectance.FromRgb(color)[17];
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double TwoColourMixCached()
    {
        double sum = 0.0;
        foreach (WeightedColor[] pair in _pairs)
        {
            sum += _mixer.Mix(pair).G;
        }

        return sum;
    }
}
