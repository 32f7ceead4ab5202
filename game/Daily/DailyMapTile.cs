using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The daily puzzle on the level map: a tile with today's date and whether it is done (never a hint of the board
/// itself), D to play it, and a calendar of the last 30 days whose boards can still be played, late.
/// </summary>
public sealed class DailyMapTile : Script
{
    public const int CalendarDays = 30;

    private static readonly ColorF DoneFace = UiPalette.Green;
    private static readonly ColorF OpenFace = ColorF.White;
    private static readonly ColorF TodayFace = UiObjects.Rgb(200, 226, 254);

    public UiText date = null!;
    public UiText state = null!;
    public SceneObject calendar = null!;
    public List<(UiImage Face, UiText Number)> days = [];

    /// <summary>The date the map was opened on: the tile and the calendar show the days up to it.</summary>
    public DateOnly today;

    protected override void OnStart()
    {
        today = World.Calendar.Today;
        IPreferenceStore store = World.Preferences;
        date.Text = today.ToString("dddd d MMMM", CultureInfo.InvariantCulture);
        DailyRecord? done = DailyRecords.Get(store, today);
        int streak = DailyRecords.Streak(store, today);
        state.Text = done is DailyRecord record
            ? "Done · %" + record.Best.ToString(CultureInfo.InvariantCulture) + " · " + DailyText.Streak(streak, DailyRecords.Longest(store, today))
            : streak > 0 ? "Today's board is waiting · streak " + streak.ToString(CultureInfo.InvariantCulture) : "Today's board is waiting";
        for (int i = 0; i < days.Count; i++)
        {
            // A clock set to the first days of the calendar has fewer than 30 days behind it.
            days[i].Face.Owner.SetShown(DayOf(i) != null);
            if (DayOf(i) is not DateOnly day)
            {
                continue;
            }

            days[i].Number.Text = day.Day == 1 || i == 0 ? day.ToString("d MMM", CultureInfo.InvariantCulture) : day.Day.ToString(CultureInfo.InvariantCulture);
            days[i].Face.Color = DailyRecords.Get(store, day) != null ? DoneFace : day == today ? TodayFace : OpenFace;
        }
        calendar.Hide();
    }

    protected override void OnUpdate()
    {
        if (World.Keyboard.WasPressedThisFrame(Key.D))
        {
            Play(today);
        }

        if (calendar.IsShown && World.Keyboard.WasPressedThisFrame(Key.Escape))
        {
            calendar.Hide();
        }
    }

    /// <summary>The calendar's cell <paramref name="index"/>: the oldest of the 30 days first, today last; null before the first date there is.</summary>
    public DateOnly? DayOf(int index)
    {
        int back = CalendarDays - 1 - index;
        return today.DayNumber - back >= DateOnly.MinValue.DayNumber ? today.AddDays(-back) : null;
    }

    public void Play(DateOnly day)
    {
        StaticData.ButtonClick();
        DailyPlay.Open(World, day, today);
        World.LoadScene(GameScene.Name);
    }

    public void ToggleCalendar()
    {
        StaticData.ButtonClick();
        calendar.SetShown(!calendar.IsShown);
    }
}
