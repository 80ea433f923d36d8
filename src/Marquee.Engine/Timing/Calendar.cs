using Marquee.Engine.Frames;

namespace Marquee.Engine.Timing;

/// <summary>The running engine's calendar, for game code.</summary>
public static class Calendar
{
    public static DateTime UtcNow => EngineRuntime.Require().Calendar.UtcNow;
}
