namespace Marquee.Engine.Timing;

/// <summary>The machine's calendar, for the window only.</summary>
public sealed class SystemCalendarClock : ICalendarClock
{
#pragma warning disable RS0030 // the system calendar is the one place that reads the machine's date
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
