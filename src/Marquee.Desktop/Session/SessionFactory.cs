using Marquee.Content.Fixtures;
using Marquee.Core.Hosting;
using Marquee.Desktop.Running;
using Marquee.Engine.Diagnostics;

namespace Marquee.Desktop.Session;

/// <summary>Starts what the run asked for: the game, a fixture, or a scene the caller brought.</summary>
internal static class SessionFactory
{
    /// <summary>False with a clear reason when the run names a fixture that does not exist, or one beside a brought scene.</summary>
    public static bool CanStart(RunContext context, out string? error)
    {
        error = context.Options.Fixture switch
        {
            null => null,
            _ when context.Scene is { } scene => $"--fixture cannot be given here: this run shows the scene '{scene.Name}'",
            var name when !FixtureCatalog.Contains(name) => $"there is no fixture scene named '{name}' (known: {string.Join(", ", FixtureCatalog.Names)})",
            _ => null,
        };
        return error is null;
    }

    /// <summary>The session on a fresh host of <paramref name="settings"/>, or null with a clear reason (an unknown fixture).</summary>
    public static IGameSession? Start(RunContext context, HostSettings settings, out string? error)
    {
        if (!CanStart(context, out error))
            return null;
        var host = new EngineHost(settings);
        IGameSession session = context switch
        {
            { Scene: { } scene } => new StandInSession(host, scene),
            { Options.Fixture: { } fixture } => new FixtureSession(fixture, host),
            _ => new BootSession(host),
        };

        // Design events go to a file beside the progress, one JSON line each.
        session.Runtime.MakeCurrent();
        DesignEvents.Sink = new DesignEventLog(context.DataFolder, session.Runtime.Time);
        return session;
    }
}
