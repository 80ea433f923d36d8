using Marquee.Desktop.CommandLine;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Session;

/// <summary>Starts what the command line asked for: the game, a fixture or the benchmark scene.</summary>
internal static class SessionFactory
{
    /// <summary>The session, or null with a clear reason (an unknown fixture, a boot that failed).</summary>
    public static IGameSession? Start(IClock clock, IPreferenceStore prefs, CommandLineOptions options, out string? error)
    {
        error = null;
        if (options.RenderBench)
            return new StandInSession(clock, prefs, new RenderBenchScene());
        if (options.Fixture is not null)
        {
            error = $"there is no fixture scene named '{options.Fixture}'";
            return null;
        }

        return new BootSession(clock, prefs);
    }
}
