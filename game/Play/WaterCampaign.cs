/// <summary>
/// The shipped level list played in order: progress under "Level", "GlobalLevel" and "Lap", best results per level,
/// the averaging mix (paint for a level that asks for it) and the campaign's pass rule.
/// </summary>
public sealed class WaterCampaign : PlayMode
{
    private static readonly string[] Keys = [GameData.LevelKey, GameData.GlobalLevelKey, GameData.LapKey, GameData.ReplayKey, GameData.OpenAttemptKey];
    private static readonly string[] PerLevelPrefixes = [GameData.BestScoreKey, GameData.BestStarsKey];

    private WaterCampaign()
    {
    }

    public static WaterCampaign Instance { get; } = new();

    public override string Name => "campaign";

    public override BoardRules RulesFor(LevelScriptable level) => BoardRules.For(level);

    public override bool OwnsKey(string key) =>
        Keys.Contains(key, StringComparer.Ordinal)
        || PerLevelPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal) && key.Length > prefix.Length && key[prefix.Length..].All(char.IsAsciiDigit));
}
