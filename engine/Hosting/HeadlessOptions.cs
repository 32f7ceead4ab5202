namespace Huewright.Engine;

/// <summary>How a <see cref="HeadlessHost"/> runs: its fixed step, screen and services.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Seconds per frame.</summary>
    public double FixedStep { get; init; } = 1.0 / 60.0;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>The whole screen when null.</summary>
    public Rect? SafeArea { get; init; }

    /// <summary>Services to use instead of the in-memory ones; the random source is seeded unless given.</summary>
    public WorldServices Services { get; init; } = new();

    /// <summary>Seed of the default random source.</summary>
    public int RandomSeed { get; init; } = 1;

    /// <summary>The platform scripts see; Linux unless given.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Linux;
}
