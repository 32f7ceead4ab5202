using Huewright.Engine;

/// <summary>
/// Which daily board the game scene plays: the day picked on the level map and the date it was opened on, kept
/// under the daily puzzle's own keys so a retry plays the same day and the campaign's keys stay untouched.
/// </summary>
public static class DailyPlay
{
    public const string DayKey = "DailyPlaying";
    public const string OpenedKey = "DailyOpenedOn";

    /// <summary>Boards made this run, by day: the same day's board is built once, however often it is retried.</summary>
    static readonly Dictionary<(DailyContent, DateOnly), DailyBoard> made = [];

    /// <summary>Plays <paramref name="day"/>'s board next, opened on <paramref name="today"/>.</summary>
    public static void Open(IPreferenceStore store, DateOnly day, DateOnly today) =>
        store.SetMany((DayKey, DailyRecords.DateText(day)), (OpenedKey, DailyRecords.DateText(today)));

    /// <summary>The campaign again: the daily keys cleared.</summary>
    public static void Close(IPreferenceStore store)
    {
        if (store.HasKey(DayKey) && store.GetString(DayKey, "").Length > 0)
            store.SetMany((DayKey, ""), (OpenedKey, ""));
    }

    /// <summary>The day being played and the date it was opened on; null in the campaign, or when the keys are not dates.</summary>
    public static (DateOnly Day, DateOnly OpenedOn)? Playing(IPreferenceStore store)
    {
        if (Date(store.GetString(DayKey, "")) is not DateOnly day)
            return null;
        return (day, Date(store.GetString(OpenedKey, "")) ?? day);
    }

    public static DailyBoard BoardOf(DailyContent content, DateOnly day)
    {
        lock (made)
        {
            if (!made.TryGetValue((content, day), out DailyBoard? board))
                made[(content, day)] = board = DailyGenerator.For(day, content);
            return board;
        }
    }

    public static DateOnly? Date(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out DateOnly day) ? day : null;
}
