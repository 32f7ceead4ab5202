/// <summary>
/// The daily puzzle's own bar: a match above 90, stars at 90 / 93 / 96. Its boards mix by the campaign's averaging
/// rule; the campaign's bar stays its own.
/// </summary>
public static class DailyRules
{
    public const int Bar = 90;

    /// <summary>The daily pass rule: a match above 90; one star above 90, two from 93, three from 96.</summary>
    public static PassRule Pass { get; } = new(Bar, Bar + 1, 93, 96);

    /// <summary>The stars a shown score earns on the daily panel: one above 90, two from 93, three from 96.</summary>
    public static int StarsFor(int score) => Pass.StarsFor(score);

    public static bool IsMatch(double similarity) => Pass.IsMatch(similarity);

    /// <summary>The rules the solver and its figures judge a daily board by.</summary>
    public static BoardRules Board { get; } = new(MixingRule.Average, Pass);
}
