using System.Globalization;
using Huewright.Engine;

/// <summary>One day's daily puzzle as saved: its best score, the pours of that best, and whether it was done on its own day.</summary>
public readonly record struct DailyRecord(int Best, int Pours, bool OnTheDay);

/// <summary>
/// The daily puzzle's saved progress, under keys of its own ("Daily " and a date, "DailyStreak", "DailyStreakDay",
/// "DailyLongestStreak"); campaign keys are never read or written. The streak is worked out from the days' records, so
/// a clock set back and forward again, or a damaged streak key, costs nothing the records still show.
/// </summary>
public static class DailyRecords
{
    public const string DayKeyPrefix = "Daily ";
    public const string StreakKey = "DailyStreak";
    public const string StreakDayKey = "DailyStreakDay";
    public const string LongestKey = "DailyLongestStreak";

    public static string DayKey(DateOnly day) => DayKeyPrefix + DateText(day);

    /// <summary>A date as the keys and the shared result write it: 2026-12-25.</summary>
    public static string DateText(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The saved record of <paramref name="day"/>; null when it was never done or its text is not one this game writes.</summary>
    public static DailyRecord? Get(IPreferenceStore store, DateOnly day)
    {
        string key = DayKey(day);
        return store.HasKey(key) ? Parse(store.GetString(key, "")) : null;
    }

    /// <summary>
    /// Saves a pass of <paramref name="day"/>'s board played on <paramref name="today"/>, keeping the better of it and any
    /// earlier result, with the streak and the longest streak, in one write.
    /// </summary>
    public static DailyRecord Complete(IPreferenceStore store, DateOnly day, DateOnly today, int score, int pours)
    {
        DailyRecord? old = Get(store, day);
        bool better = old is not DailyRecord o || score > o.Best || (score == o.Best && pours < o.Pours);
        var record = new DailyRecord(
            better ? score : old!.Value.Best,
            better ? pours : old!.Value.Pours,
            old?.OnTheDay == true || day == today);

        bool Done(DateOnly d) => d == day ? record.OnTheDay : Get(store, d)?.OnTheDay == true;
        int streak = DailyStreak.Current(today, Done);
        int longest = Math.Max(LongestStored(store), streak);
        store.SetMany(
            (DayKey(day), Format(record)),
            (StreakKey, streak),
            (StreakDayKey, DateText(today)),
            (LongestKey, longest));
        return record;
    }

    /// <summary>Consecutive days done on their own day, ending today, or yesterday while today is still to play.</summary>
    public static int Streak(IPreferenceStore store, DateOnly today) => DailyStreak.Current(today, d => Get(store, d)?.OnTheDay == true);

    /// <summary>The longest streak ever saved, and never less than the streak standing now.</summary>
    public static int Longest(IPreferenceStore store, DateOnly today) => Math.Max(LongestStored(store), Streak(store, today));

    private static int LongestStored(IPreferenceStore store)
    {
        // A text under the key reads as the sentinel; a negative count is no streak.
        int stored = store.HasKey(LongestKey) ? store.GetInt(LongestKey, 0) : 0;
        return Math.Max(stored, 0);
    }

    private static string Format(DailyRecord record) => string.Create(CultureInfo.InvariantCulture,
        $"best={record.Best} pours={record.Pours} onday={(record.OnTheDay ? 1 : 0)}");

    private static DailyRecord? Parse(string text)
    {
        int? best = null, pours = null, onDay = null;
        foreach (string part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = part.IndexOf('=');
            if (equals < 0 || !int.TryParse(part.AsSpan(equals + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                return null;
            }

            switch (part[..equals])
            {
                case "best": best = value; break;
                case "pours": pours = value; break;
                case "onday": onDay = value; break;
                default: return null;
            }
        }
        if (best is not (>= 0 and <= 100) || pours is not >= 0 || onDay is not (0 or 1))
        {
            return null;
        }

        return new DailyRecord(best.Value, pours.Value, onDay == 1);
    }
}

/// <summary>Streak arithmetic on calendar dates, whatever the month, year or leap day.</summary>
public static class DailyStreak
{
    /// <summary>
    /// Consecutive days back from <paramref name="today"/> for which <paramref name="done"/> holds; a today not yet
    /// done does not break the streak that ended yesterday. Days after today (a clock set back) are not counted.
    /// </summary>
    public static int Current(DateOnly today, Func<DateOnly, bool> done)
    {
        DateOnly day = today;
        if (!done(day))
        {
            if (day == DateOnly.MinValue)
            {
                return 0;
            }

            day = day.AddDays(-1);
        }
        int streak = 0;
        while (done(day))
        {
            streak++;
            if (day == DateOnly.MinValue)
            {
                break;
            }

            day = day.AddDays(-1);
        }
        return streak;
    }
}
