using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Engine.Randomness;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Core.Hosting;

/// <summary>
/// Starts one engine the way every runner of the game does (the program, the tests, the benchmarks): a fresh
/// registry, the seeded generator, a clock, preferences and, when asked, a captured log. What runs on it comes
/// after: a scene list to load, or objects built straight into it.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private static readonly HostSettings Defaults = new();

    public EngineHost(HostSettings? settings = null, SceneBuildList? scenes = null)
    {
        settings ??= Defaults;
        // Services of an earlier engine in this process must not answer in this one.
        Locator.ResetAll();
        if (settings.Seed is { } seed)
            Rng.Seed(seed);
        Log = settings.CaptureLog ? Marquee.Engine.Logging.Log.Capture() : null;
        Clock = settings.Clock ?? new ManualClock();
        Preferences = settings.Preferences ?? new MemoryPreferences();
        Runtime = new EngineRuntime(Clock, scenes, Preferences, settings.Calendar);
    }

    public EngineRuntime Runtime { get; }

    public IClock Clock { get; }

    public IPreferenceStore Preferences { get; }

    /// <summary>The lines logged since the host started; null unless the settings asked for them.</summary>
    public LogCapture? Log { get; }

    /// <summary>Makes <paramref name="scenes"/> the build list and starts loading its first scene.</summary>
    public SceneLoadOperation Load(SceneBuildList scenes)
    {
        Runtime.Scenes.BuildList = scenes;
        return Runtime.Scenes.LoadSceneAsync(0);
    }

    public void Dispose() => Log?.Dispose();
}
