namespace Huewright.Engine;

/// <summary>Uniform random numbers; seeded for repeatable tests.</summary>
public sealed class RandomSource
{
    private readonly Random random;

    public RandomSource() => random = new Random();

    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>A uniform float in the closed interval [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max)
    {
        // Int32.MaxValue + 1 outcomes spread over [0, 1] with both ends reachable.
        float unit = (float)(random.NextInt64(0, (long)int.MaxValue + 1) / (double)int.MaxValue);
        float value = min + (max - min) * unit;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }
}
