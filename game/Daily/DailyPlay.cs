using System.Runtime.CompilerServices;
using Huewright.Engine;

/// <summary>
/// Which daily board the game scene plays: the day picked on the level map and the date it was opened on, held by
/// the running world, so a retry plays the same day, a new run of the game starts in the campaign, and nothing of it
/// is saved.
/// </summary>
public static class DailyPlay
{
    private sealed class Picked
    {
        public (DateOnly Day, DateOnly OpenedOn)? Value;
    }

    private static readonly ConditionalWeakTable<World, Picked> picked = [];

    /// <summary>Boards made this run, by day: the same day's board is built once, however often it is retried.</summary>
    private static readonly Dictionary<(DailyContent, DateOnly), DailyBoard> made = [];

    /// <summary>Plays <paramref name="day"/>'s board next, opened on <paramref name="today"/>.</summary>
    public static void Open(World world, DateOnly day, DateOnly today) => picked.GetOrCreateValue(world).Value = (day, today);

    /// <summary>The campaign again.</summary>
    public static void Close(World world) => picked.GetOrCreateValue(world).Value = null;

    /// <summary>The day being played and the date it was opened on; null in the campaign.</summary>
    public static (DateOnly Day, DateOnly OpenedOn)? Playing(World world) => picked.TryGetValue(world, out Picked? p) ? p.Value : null;

    public static DailyBoard BoardOf(DailyContent content, DateOnly day)
    {
        lock (made)
        {
            if (!made.TryGetValue((content, day), out DailyBoard? board))
            {
                made[(content, day)] = board = DailyGenerator.For(day, content);
            }

            return board;
        }
    }

    public static DateOnly? Date(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out DateOnly day) ? day : null;
}
