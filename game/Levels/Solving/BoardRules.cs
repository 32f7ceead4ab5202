using Huewright.Engine;

/// <summary>
/// The two rules a board is judged by, as the solver and its figures take them: what a bottle's colour becomes from
/// its entries (the mixing rule) and what similarity passes the check and how many stars it earns (the pass rule).
/// </summary>
public sealed class BoardRules
{
    public delegate ColorF Mixer(ReadOnlySpan<ColorF> entries);

    private readonly Mixer mix;
    private readonly Func<double, bool> passes;
    private readonly Func<double, int> stars;

    public BoardRules(Mixer mix, Func<double, bool> passes, Func<double, int> stars)
    {
        this.mix = mix;
        this.passes = passes;
        this.stars = stars;
    }

    /// <summary>The water campaign's: the plain average of the entries; above 80 passes, stars at 80 / 81 / 96.</summary>
    public static BoardRules Campaign { get; } = new(
        PoorMansColorMixer.Average,
        GameManager.IsMatch,
        similarity => GameData.StarsFor(GameManager.ShownPercent(similarity)));

    /// <summary>The paint campaign's: the entries mixed as paint; passing and stars as the water campaign's.</summary>
    public static BoardRules Paint { get; } = new(PaintMixer.Mix, Campaign.passes, Campaign.stars);

    /// <summary>The rules a level names: paint for a paint level, the water campaign's otherwise.</summary>
    public static BoardRules For(LevelScriptable level) => level.IsPaint ? Paint : Campaign;

    /// <summary>The most stars <see cref="Stars"/> gives.</summary>
    public const int MostStars = 3;

    public ColorF Mix(ReadOnlySpan<ColorF> entries) => mix(entries);

    /// <summary>How alike a bottle's colour is to the target, 0 to 1, by the game's own score.</summary>
    public static double Similarity(ColorF target, ColorF colour) => ColorDiffCalculator.Score(target, colour);

    public bool Passes(double similarity) => passes(similarity);

    public int Stars(double similarity) => stars(similarity);
}
