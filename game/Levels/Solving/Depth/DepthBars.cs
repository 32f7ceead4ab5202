/// <summary>
/// The bars a campaign's levels must clear on the depth figures. The defaults are the water campaign's; another mode
/// sets its own.
/// </summary>
public sealed record DepthBars
{
    /// <summary>Every target at least this CIEDE2000 from every other.</summary>
    public double TargetSpacing { get; init; } = 5;

    /// <summary>A target this bright (CIELAB C*) or more counts as bright...</summary>
    public double BrightChroma { get; init; } = 20;

    /// <summary>...and at least this share of the targets must be.</summary>
    public double BrightShare { get; init; } = 0.5;

    /// <summary>Every Munsell hue family the hue of at least this many targets...</summary>
    public int TargetsPerHueFamily { get; init; } = 4;

    /// <summary>...of at least this Munsell chroma.</summary>
    public double HueFamilyChroma { get; init; } = 4;

    /// <summary>Every failing bottle within par at least this CIEDE2000 from the target under each simulation, or a note.</summary>
    public double Trap { get; init; } = ColourBlindTrap.Least;

    /// <summary>From this tier on (1 the first) the median luck never rises from one tier to the next...</summary>
    public int SteadyLuckFromTier { get; init; } = 3;

    /// <summary>...and falls at least this many times from that tier to the last.</summary>
    public double LuckFall { get; init; } = 10;

    /// <summary>From this tier on, at least <see cref="GreedyDefeatShare"/> of each tier's levels defeat the closest-result rule.</summary>
    public int GreedyFromTier { get; init; } = 4;

    public double GreedyDefeatShare { get; init; } = 0.5;

    public static DepthBars Campaign { get; } = new();

    /// <summary>
    /// The paint campaign's: luck falls from the first tier on, and the closest-result rule is defeated from the third.
    /// Paint mixes darken and dull as colours pile up, so fewer of its targets reach every hue family than water's do.
    /// </summary>
    public static DepthBars Paint { get; } = new() { SteadyLuckFromTier = 1, GreedyFromTier = 3, TargetsPerHueFamily = 2 };
}
