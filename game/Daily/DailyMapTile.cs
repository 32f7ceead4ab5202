using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The daily puzzle on the level map: a tile with today's date and whether it is done (never a hint of the board
/// itself), D to play it, and a calendar of the last 30 days whose boards can still be played, late.
/// </summary>
public sealed class DailyMapTile : Script
{
    public const int CalendarDays = 30;

    static readonly ColorF DoneFace = UiObjects.Rgb(92, 196, 138);
    static readonly ColorF OpenFace = ColorF.White;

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
            DateOnly day = DayOf(i);
            days[i].Number.Text = day.Day == 1 || i == 0 ? day.ToString("d MMM", CultureInfo.InvariantCulture) : day.Day.ToString(CultureInfo.InvariantCulture);
            days[i].Face.Color = DailyRecords.Get(store, day) != null ? DoneFace : OpenFace;
        }
        calendar.Hide();
    }

    protected override void OnUpdate()
    {
        if (World.Keyboard.WasPressedThisFrame(Key.D))
            Play(today);
        if (calendar.IsShown && World.Keyboard.WasPressedThisFrame(Key.Escape))
            calendar.Hide();
    }

    /// <summary>The calendar's cell <paramref name="index"/>: the oldest of the 30 days first, today last.</summary>
    public DateOnly DayOf(int index) => today.AddDays(index - (CalendarDays - 1));

    public void Play(DateOnly day)
    {
        StaticData.ButtonClick();
        DailyPlay.Open(World.Preferences, day, today);
        World.LoadScene(GameScene.Name);
    }

    public void ToggleCalendar()
    {
        StaticData.ButtonClick();
        calendar.SetShown(!calendar.IsShown);
    }
}
