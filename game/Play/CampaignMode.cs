/// <summary>
/// A campaign's level list played in order: progress under its own "Level", "GlobalLevel" and "Lap" keys (the paint
/// campaign's after "Paint"), best results per level, each level's own mixing and the campaign's pass rule.
/// </summary>
public sealed class CampaignMode : PlayMode
{
    private static readonly string[] Names = ["Level", "GlobalLevel", "Lap", "ReplayLevel", "OpenAttempt"];
    private static readonly string[] PerLevelNames = ["BestScore", "BestStars"];

    private CampaignMode(Campaign campaign) => Campaign = campaign;

    /// <summary>The water campaign: the shipped levels under the game's original keys.</summary>
    public static CampaignMode Water { get; } = new(Campaign.Water);

    public static CampaignMode Paint { get; } = new(Campaign.Paint);

    public static CampaignMode Of(Campaign campaign) => campaign == Campaign.Paint ? Paint : Water;

    public Campaign Campaign { get; }

    public override string Name => Campaign.Id + " campaign";

    public override BoardRules RulesFor(LevelScriptable level) => BoardRules.For(level);

    public override bool OwnsKey(string key)
    {
        if (!key.StartsWith(Campaign.KeyPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        string name = key[Campaign.KeyPrefix.Length..];
        return Names.Contains(name, StringComparer.Ordinal)
            || PerLevelNames.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length && name[prefix.Length..].All(char.IsAsciiDigit));
    }
}
