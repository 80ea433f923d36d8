using Marquee.Content.Fixtures;
using Marquee.Desktop.CommandLine;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Session;

/// <summary>Starts what the command line asked for: the game, a fixture or the benchmark scene.</summary>
internal static class SessionFactory
{
    /// <summary>False with a clear reason when the options name something that does not exist (a fixture).</summary>
    public static bool CanStart(CommandLineOptions options, out string? error)
    {
        error = options.Fixture is { } name && !options.RenderBench && !FixtureCatalog.Contains(name)
            ? $"there is no fixture scene named '{name}' (known: {string.Join(", ", FixtureCatalog.Names)})"
            : null;
        return error is null;
    }

    /// <summary>The session, or null with a clear reason (an unknown fixture, a boot that failed).</summary>
    public static IGameSession? Start(IClock clock, IPreferenceStore prefs, CommandLineOptions options, string dataFolder, out string? error)
    {
        if (!CanStart(options, out error))
            return null;
        IGameSession session = options switch
        {
            { RenderBench: true } => new StandInSession(clock, prefs, new RenderBenchScene()),
            { Fixture: { } fixture } => new FixtureSession(fixture, clock, prefs),
            _ => new BootSession(clock, prefs),
        };

        // Design events go to a file beside the progress, one JSON line each.
        session.Runtime.MakeCurrent();
        DesignEvents.Sink = new DesignEventLog(dataFolder, session.Runtime.Time);
        return session;
    }
}
