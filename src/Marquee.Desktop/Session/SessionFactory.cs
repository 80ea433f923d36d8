using Marquee.Desktop.CommandLine;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Session;

/// <summary>Starts what the command line asked for: the game, a fixture or the benchmark scene.</summary>
internal static class SessionFactory
{
    /// <summary>False with a clear reason when the options name something that does not exist (a fixture).</summary>
    public static bool CanStart(CommandLineOptions options, out string? error)
    {
        error = options.Fixture is { } name && !options.RenderBench ? $"there is no fixture scene named '{name}'" : null;
        return error is null;
    }

    /// <summary>The session, or null with a clear reason (an unknown fixture, a boot that failed).</summary>
    public static IGameSession? Start(IClock clock, IPreferenceStore prefs, CommandLineOptions options, out string? error)
    {
        if (!CanStart(options, out error))
            return null;
        if (options.RenderBench)
            return new StandInSession(clock, prefs, new RenderBenchScene());
        return new BootSession(clock, prefs);
    }
}
