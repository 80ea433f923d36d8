using System.Diagnostics;

namespace Marquee.Desktop.Running;

/// <summary>The machine's monotonic clock, for measuring how long frames take (never for game time).</summary>
internal static class WallTimer
{
#pragma warning disable RS0030 // frame timing measures the machine, not the game
    public static long Now => Stopwatch.GetTimestamp();

    public static long PerSecond => Stopwatch.Frequency;

    /// <summary>When the program's own code began, for the report's start-up marks.</summary>
    public static long ProgramStarted { get; private set; }

    public static void MarkProgramStart() => ProgramStarted = Now;

    public static double Micros(long from, long to) => (to - from) * 1_000_000.0 / Stopwatch.Frequency;

    public static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;
#pragma warning restore RS0030
}
