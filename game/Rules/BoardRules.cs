using Huewright.Engine;

/// <summary>
/// The two rules a board is judged by: what a bottle's colour becomes from its entries (the mixing rule) and what
/// similarity passes the check and how many stars it earns (the pass rule). A level's mode picks them.
/// </summary>
public sealed class BoardRules
{
    public BoardRules(MixingRule mixing, PassRule pass)
    {
        ArgumentNullException.ThrowIfNull(mixing);
        ArgumentNullException.ThrowIfNull(pass);
        Mixing = mixing;
        Pass = pass;
    }

    /// <summary>The water campaign's: the plain average of the entries; above 80 passes, stars at 80 / 81 / 96.</summary>
    public static BoardRules Campaign { get; } = new(MixingRule.Average, PassRule.Campaign);

    /// <summary>The paint campaign's: the entries mixed as paint; passing and stars as the water campaign's.</summary>
    public static BoardRules Paint { get; } = new(MixingRule.Paint, PassRule.Campaign);

    /// <summary>The rules a level names: paint for a paint level, the water campaign's otherwise.</summary>
    public static BoardRules For(LevelScriptable level) => level.IsPaint ? Paint : Campaign;

    /// <summary>The most stars <see cref="Stars"/> gives.</summary>
    public const int MostStars = PassRule.MostStars;

    public MixingRule Mixing { get; }

    public PassRule Pass { get; }

    public ColorF Mix(ReadOnlySpan<ColorF> entries) => Mixing.Mix(entries);

    /// <summary>How alike a bottle's colour is to the target, 0 to 1, by the game's own score.</summary>
    public static double Similarity(ColorF target, ColorF colour) => ColorDiffCalculator.Score(target, colour);

    public bool Passes(double similarity) => Pass.IsMatch(similarity);

    public int Stars(double similarity) => Pass.Stars(similarity);
}
