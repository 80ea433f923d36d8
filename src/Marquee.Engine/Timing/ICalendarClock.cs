namespace Marquee.Engine.Timing;

/// <summary>
/// The date and time of day, for what runs on the calendar rather than on frames (income earned while the game is
/// closed): the machine's clock in the window, a manual one headless and in tests.
/// </summary>
public interface ICalendarClock
{
    /// <summary>The current time, in UTC.</summary>
    DateTime UtcNow { get; }
}
