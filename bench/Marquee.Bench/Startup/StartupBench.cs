using System.Globalization;
using System.Text;
using Marquee.Bench.Harness;
using Marquee.Testing;

namespace Marquee.Bench.Startup;

/// <summary>
/// Start-up of the real program from an empty data folder: from just before the process is started to the end of the
/// first frame of level 1 being played, less the delays the level flow asks for on purpose (its splash and settle
/// waits, which the program reports). In the window (under Xvfb, Mesa's software renderer) those delays pass in real
/// time; headless they pass on the manual clock, costing only their frames, so nothing is taken off there.
/// </summary>
public static class StartupBench
{
    /// <summary>Runs of each kind; the figure is their median.</summary>
    public const int Runs = 3;

    public const double GoalMillis = 150;

    /// <summary>Seconds of game the window runs: past the level flow's delays into play.</summary>
    private const string WindowSeconds = "4";

    private const string HeadlessFrames = "240";

    public static string Run()
    {
        var text = new StringBuilder();
        if (VirtualDisplay.Unavailable() is { } reason)
        {
            text.Append("window skipped: ").Append(reason);
        }
        else
        {
            using var display = VirtualDisplay.Open();
            var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
            text.Append("window ").Append(Measure(["--seconds", WindowSeconds], environment, takeDelays: true));
        }

        text.Append("; headless ").Append(Measure(["--headless", "--frames", HeadlessFrames], null, takeDelays: false));
        return text.ToString();
    }

    private static string Measure(string[] args, Dictionary<string, string>? environment, bool takeDelays)
    {
        var beyond = new List<double>();
        var parts = new List<string>();
        for (var i = 0; i < Runs; i++)
        {
            var run = ChildProgram.Run(ChildProgram.Game, args, environment);
            if (run.Failure is { } failure)
                return "failed: " + failure;
            var startup = run.Root.GetProperty("startup");
            if (startup.GetProperty("playTimestamp").ValueKind != System.Text.Json.JsonValueKind.Number)
                return "failed: level 1 was never played";
            var perSecond = startup.GetProperty("timestampsPerSecond").GetInt64();
            double Millis(string mark) => run.SecondsTo(startup.GetProperty(mark).GetInt64(), perSecond) * 1000.0;
            var delays = startup.GetProperty("flowDelaySeconds").GetDouble() * 1000.0;
            var play = Millis("playTimestamp");
            var over = play - (takeDelays ? delays : 0.0);
            beyond.Add(over);
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{over:0} ms (code {Millis("programTimestamp"):0}, first frame {Millis("firstFrameTimestamp"):0}, played {play:0} with {delays:0} of delays)"));
        }

        beyond.Sort();
        var median = beyond[beyond.Count / 2];
        return string.Create(CultureInfo.InvariantCulture, $"{median:0} ms beyond the level flow's delays (goal <= {GoalMillis:0} ms), median of {Runs}: {string.Join(", ", parts)}");
    }
}
