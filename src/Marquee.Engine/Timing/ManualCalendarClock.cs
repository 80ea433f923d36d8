namespace Marquee.Engine.Timing;

/// <summary>
/// A calendar that starts at a fixed instant and moves only with the frame clock it follows and the jumps it is
/// told of, so headless runs replay exactly and tests can stay away for days, or set the clock back, in no time.
/// </summary>
public sealed class ManualCalendarClock(DateTime start, IClock? follows = null) : ICalendarClock
{
    /// <summary>Where a headless run's calendar starts.</summary>
    public static readonly DateTime DefaultStart = new(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private DateTime _start = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public ManualCalendarClock(IClock? follows = null)
        : this(DefaultStart, follows)
    {
    }

    public DateTime UtcNow => _start.AddSeconds(follows?.Now ?? 0);

    /// <summary>Moves the calendar by <paramref name="span"/> (back, when negative) without a frame.</summary>
    public void Advance(TimeSpan span) => _start = _start.Add(span);

    /// <summary>Makes the calendar read <paramref name="utc"/> now; it goes on from there with its frame clock.</summary>
    public void Set(DateTime utc) => _start = DateTime.SpecifyKind(utc, DateTimeKind.Utc).AddSeconds(-(follows?.Now ?? 0));
}
