using Marquee.Content.Fixtures;
using Marquee.Core.Hosting;
using Marquee.Desktop.CommandLine;
using Marquee.Engine.Diagnostics;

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

    /// <summary>The session on a fresh host of <paramref name="settings"/>, or null with a clear reason (an unknown fixture).</summary>
    public static IGameSession? Start(HostSettings settings, CommandLineOptions options, string dataFolder, out string? error)
    {
        if (!CanStart(options, out error))
            return null;
        var host = new EngineHost(settings);
        IGameSession session = options switch
        {
            { RenderBench: true } => new StandInSession(host, new RenderBenchScene()),
            { Fixture: { } fixture } => new FixtureSession(fixture, host),
            _ => new BootSession(host),
        };

        // Design events go to a file beside the progress, one JSON line each.
        session.Runtime.MakeCurrent();
        DesignEvents.Sink = new DesignEventLog(dataFolder, session.Runtime.Time);
        return session;
    }
}
