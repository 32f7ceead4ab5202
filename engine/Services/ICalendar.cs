namespace Huewright.Engine;

/// <summary>
/// The player's local calendar date. Game code never reads the wall clock: the host supplies the date, and tests set
/// it to whatever day they need.
/// </summary>
public interface ICalendar
{
    DateOnly Today { get; }
}

/// <summary>A calendar that shows the date it is given until it is moved.</summary>
public sealed class FixedCalendar(DateOnly today) : ICalendar
{
    public DateOnly Today { get; set; } = today;
}
