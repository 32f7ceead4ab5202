/*
 * Times colour-vision simulation over a small fixed set of RGB colours, and separately the
 * creation of a simulator. The two simulators are built with the class, so SimulateAll measures
 * only their use.
 */
using BenchmarkDotNet.Attributes;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Simulation;

namespace Huewright.Benchmarks.ColorSpaces;

// Per colour, over fixed random colours with fractional components (the game's colours are r × 255 of floats).
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    private const int Count = 256;

    private readonly Rgb[] _colors = new Rgb[Count];
    private readonly ColorVisionSimulator _deuteranopia = new(ColorVisionDeficiency.Deuteranopia);
    private readonly ColorVisionSimulator _protanomaly = new(ColorVisionDeficiency.Protanopia, 0.55);

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(12);
        for (int i = 0; i < Count; i++)
        {
            // NextDouble stays below 1, so components stay below 255; a draw of 0.5 gives 127.5.
            // The fixed seed repeats the same colours on each run.
            _colors[i] = new Rgb { R = random.NextDouble() * 255, G = random.NextDouble() * 255, B = random.NextDouble() * 255 };
        }
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double Deuteranopia() => SimulateAll(_deuteranopia);

    [Benchmark(OperationsPerInvoke = Count)]
    public double ProtanomalyInterpolated() => SimulateAll(_protanomaly);

    /// <summary>
    /// Builds one simulator per call, so it has no OperationsPerInvoke and its figure is per
    /// construction.
    /// </summary>
    [Benchmark]
    public ColorVisionSimulator CreateInterpolated() => new(ColorVisionDeficiency.Tritanopia, 0.37);

    private double SimulateAll(ColorVisionSimulator simulator)
    {
        double sum = 0.0;
        foreach (Rgb color in _colors)
        {
            sum += simulator.Simulate(color).G;
        }

        return sum;
    }
}
