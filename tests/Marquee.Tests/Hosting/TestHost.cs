using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Engine.Randomness;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Hosting;

/// <summary>
/// A headless game for one test: manual clock, in-memory preferences, a seeded generator, a fresh registry and a
/// captured log. Tests drive it by frames.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>Frames a run-until may take before the test fails.</summary>
    public const int DefaultFrameLimit = 10_000;

    private readonly List<Action> _posted = [];

    public TestHost(SceneBuildList? scenes = null, IPreferenceStore? preferences = null, int seed = 1)
    {
        Locator.ResetAll();
        Rng.Seed(seed);
        Log = Marquee.Engine.Logging.Log.Capture();
        Preferences = preferences ?? new MemoryPreferences();
        Clock = new ManualClock();
        Runtime = new EngineRuntime(Clock, scenes, Preferences);
        Runtime.AddSystem(FramePhase.Input, RunPosted);
    }

    public EngineRuntime Runtime { get; }

    public ManualClock Clock { get; }

    public IPreferenceStore Preferences { get; }

    public LogCapture Log { get; }

    public void RunFrames(int frames) => Runtime.Run(frames);

    /// <summary>Runs about <paramref name="seconds"/> of simulated time.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / Clock.Step));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails the test at the frame limit.</summary>
    public int RunUntil(Func<bool> condition, string what, int frameLimit = DefaultFrameLimit)
    {
        for (var frames = 0; frames < frameLimit; frames++)
        {
            if (condition())
                return frames;
            Runtime.Step();
        }

        Assert.Fail($"{what}: still not true after {frameLimit} frames");
        return frameLimit;
    }

    /// <summary>Runs <paramref name="action"/> at the start of the next frame, as input would.</summary>
    public void Post(Action action) => _posted.Add(action);

    public void Dispose() => Log.Dispose();

    private void RunPosted()
    {
        if (_posted.Count == 0)
            return;
        var actions = _posted.ToArray();
        _posted.Clear();
        foreach (var action in actions)
            action();
    }
}
