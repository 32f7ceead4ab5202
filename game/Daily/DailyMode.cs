/// <summary>The daily puzzle as a mode: one generated board a day, its own bar, its records under "Daily …" keys.</summary>
public sealed class DailyMode : PlayMode
{
    private DailyMode()
    {
    }

    public static DailyMode Instance { get; } = new();

    public override string Name => "daily";

    public override BoardRules RulesFor(LevelScriptable level) => DailyRules.Board;

    public override bool OwnsKey(string key) =>
        key.StartsWith(DailyRecords.DayKeyPrefix, StringComparison.Ordinal)
        || key is DailyRecords.StreakKey or DailyRecords.StreakDayKey or DailyRecords.LongestKey;
}
