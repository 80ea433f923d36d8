/*
 * Checks that the calendar of a headless run depends on frames and not on the machine's date. One
 * test reads the shared Calendar through a TestHost, the other drives a ManualCalendarClock by
 * hand on its own ManualClock.
 */
using Marquee.Engine.Timing;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Timing;

public sealed class CalendarClockTests
{
    [Fact]
    public void A_headless_calendar_starts_at_its_fixed_instant_and_moves_with_the_frames()
    {
        using var host = new TestHost();
        Assert.Equal(ManualCalendarClock.DefaultStart, Calendar.UtcNow);

        host.RunSeconds(10);

        // Compares elapsed seconds to six decimals, as ticks and floating-point seconds need not
        // agree to the last digit.
        Assert.Equal(host.Clock.Now, (Calendar.UtcNow - ManualCalendarClock.DefaultStart).TotalSeconds, 6);
        Assert.Equal(DateTimeKind.Utc, Calendar.UtcNow.Kind);
    }

    [Fact]
    public void A_manual_calendar_jumps_forward_and_back_and_is_set_to_an_instant_without_a_frame()
    {
        var frames = new ManualClock();
        var calendar = new ManualCalendarClock(new DateTime(2030, 5, 1, 0, 0, 0, DateTimeKind.Utc), frames);
        frames.Tick();
        calendar.Advance(TimeSpan.FromDays(2));
        // Two days on from 1 May is 3 May, and the frame time gathered since the calendar was made
        // is added on top.
        Assert.Equal(new DateTime(2030, 5, 3, 0, 0, 0, DateTimeKind.Utc).AddSeconds(frames.Now), calendar.UtcNow);

        calendar.Set(new DateTime(2029, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2029, 1, 1, 0, 0, 0, DateTimeKind.Utc), calendar.UtcNow);
        // Set counts from the moment it is called: the earlier tick no longer shows, and one more
        // tick adds exactly one step.
        frames.Tick();
        Assert.Equal(frames.Step, (calendar.UtcNow - new DateTime(2029, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds, 6);
    }
}
