/// <summary>
/// The player's own levels as a mode: boards made in the level editor and kept in the data folder, each judged by
/// its own mixing and the campaign's pass rule, with its best result under "OwnBest…" keys of its own.
/// </summary>
public sealed class OwnLevelsMode : PlayMode
{
    private OwnLevelsMode()
    {
    }

    public static OwnLevelsMode Instance { get; } = new();

    public override string Name => "my levels";

    public override BoardRules RulesFor(LevelScriptable level) => BoardRules.For(level);

    public override bool OwnsKey(string key) =>
        key == OwnLevels.PlayingKey || key.StartsWith(OwnLevels.BestScoreKey, StringComparison.Ordinal) || key.StartsWith(OwnLevels.BestStarsKey, StringComparison.Ordinal);
}
