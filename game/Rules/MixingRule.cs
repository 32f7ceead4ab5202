using Huewright.Engine;

/// <summary>
/// What a receiving bottle's colour becomes from the colours poured into its water. Play, the solver, the checker,
/// the hint and the editor all mix through a board's rule, never by a mixer of their own.
/// </summary>
public sealed class MixingRule
{
    public delegate ColorF Mixer(ReadOnlySpan<ColorF> entries);

    private readonly Mixer mix;

    public MixingRule(string name, Mixer mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        Name = name;
        this.mix = mix;
    }

    /// <summary>The water campaign's: the plain average of every entry.</summary>
    public static MixingRule Average { get; } = new("average", PoorMansColorMixer.Average);

    /// <summary>Paint levels': the entries mixed as paint, one part each.</summary>
    public static MixingRule Paint { get; } = new("paint", PaintMixer.Mix);

    public string Name { get; }

    /// <summary>The colour of a bottle holding <paramref name="entries"/>; needs at least one entry.</summary>
    public ColorF Mix(ReadOnlySpan<ColorF> entries) => mix(entries);

    public override string ToString() => Name;
}
