using System.Globalization;

namespace Marquee.Bench.Crowd;

/// <summary>
/// The real crowd: level 1's cinema grown to twelve rooms (<see cref="CrowdScene"/>) with over 200 visitors in at once,
/// cycling through the desk, the snack bars, the seats and the exit, with the HUD. The logic cost of a frame is
/// measured as the window pays it (every rig posed, the HUD laid out each frame) and as a run without a window pays
/// it (no pose, layout when read), with the managed bytes of each steady frame.
/// <para>
/// The runtime optimises hot code in the background while it keeps meeting new code, so a first crowd is run only to
/// warm the code up; each measured crowd is then built and warmed up afresh.
/// </para>
/// </summary>
public static class CrowdBench
{
    public const int MeasuredFrames = 12_000;

    /// <summary>The logic budget of a watched frame at the median and at the 99th percentile, in microseconds.</summary>
    public const double GoalP50 = 167;

    public const double GoalP99 = 500;

    /// <summary>Visitors that must be in at every measured frame.</summary>
    public const int GoalCrowd = 200;

    public static string Run()
    {
        using (new CrowdRun(watched: true))
        {
        }

        CrowdWindow watched, headless;
        string log, screened;
        using (var run = new CrowdRun(watched: true))
        {
            var before = run.Tally.Now;
            watched = CrowdWindow.Measure(run.Runtime, MeasuredFrames);
            var after = run.Tally.Now;
            screened = $"warm-up {run.WarmupFrames} frames{(run.Settled ? string.Empty : " (never settled)")}; measured: {after.Tickets - before.Tickets} tickets, {after.Snacks - before.Snacks} snacks, {after.Screenings - before.Screenings} screenings";
            log = run.LogLines == 0 ? "no log lines" : $"{run.LogLines} log lines, first: {run.FirstLogLine}";
        }

        using (var run = new CrowdRun(watched: false))
            headless = CrowdWindow.Measure(run.Runtime, MeasuredFrames);

        return string.Create(
            CultureInfo.InvariantCulture,
            $"{CrowdScene.RoomCount}x{CrowdScene.SeatsPerRoom} seats, {CrowdScene.BarCount} snack bars, {CrowdScene.CleanerCount} cleaners, HUD ({screened}); " +
            $"visitors in: fewest {watched.FewestVisitors} (goal >= {GoalCrowd}), mean {watched.MeanVisitors:0}, most {watched.MostVisitors}; " +
            $"watched (poses + layout) {MeasuredFrames} frames: p50 {watched.Micros(0.5):0.0} us (goal <= {GoalP50:0}), p99 {watched.Micros(0.99):0.0} us (goal <= {GoalP99:0}), max {watched.Micros(1):0.0} us, " +
            $"{watched.BytesPerFrame:0.#} B/frame (goal 0), {watched.Collections} gen0; " +
            $"headless: p50 {headless.Micros(0.5):0.0} us, p99 {headless.Micros(0.99):0.0} us, mean {headless.MeanMicros:0.0} us, {headless.BytesPerFrame:0.#} B/frame, fewest in {headless.FewestVisitors}; {log}");
    }
}
