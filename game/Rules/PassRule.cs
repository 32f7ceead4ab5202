/// <summary>
/// What scores a match and how many stars a score earns, judged on the percentage the check counts up to. The check,
/// the level-complete panel, best results, the level map, the solver and the checker all ask a board's rule.
/// </summary>
public sealed class PassRule
{
    public const int MostStars = 3;

    // The water campaign's bar: a score above it is a match.
    private const int CampaignBar = 80;

    private readonly int oneStarFrom;
    private readonly int twoStarsFrom;
    private readonly int threeStarsFrom;

    public PassRule(int matchAbove, int oneStarFrom, int twoStarsFrom, int threeStarsFrom)
    {
        if (oneStarFrom > twoStarsFrom || twoStarsFrom > threeStarsFrom)
        {
            throw new ArgumentException("star thresholds must not fall");
        }

        MatchAbove = matchAbove;
        this.oneStarFrom = oneStarFrom;
        this.twoStarsFrom = twoStarsFrom;
        this.threeStarsFrom = threeStarsFrom;
    }

    /// <summary>The water campaign's: a match above 80, one star from 80, two from 81, three from 96.</summary>
    public static PassRule Campaign { get; } = new(CampaignBar, CampaignBar, 81, 96);

    /// <summary>A shown score above this is a match.</summary>
    public int MatchAbove { get; }

    /// <summary>The bar as a board shows it.</summary>
    public string BarText => "match above " + MatchAbove.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool Passes(int shownPercent) => shownPercent > MatchAbove;

    /// <summary>Whether a similarity (0 to 1) ends the level.</summary>
    public bool IsMatch(double similarity) => Passes(ShownPercent(similarity));

    /// <summary>The stars a shown score earns, 0 to <see cref="MostStars"/>.</summary>
    public int StarsFor(int shownPercent) =>
        shownPercent >= threeStarsFrom ? 3 : shownPercent >= twoStarsFrom ? 2 : shownPercent >= oneStarFrom ? 1 : 0;

    public int Stars(double similarity) => StarsFor(ShownPercent(similarity));

    /// <summary>The percentage the check shows for a similarity.</summary>
    public static int ShownPercent(double similarity) => GameManager.ShownPercent(similarity);
}
