using Marquee.Core.Hosting;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Hosting;

/// <summary>
/// A headless game for one test, on the game's own host: manual clock, in-memory preferences, a seeded generator, a
/// fresh registry and a captured log. Tests drive it by frames.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>Frames a run-until may take before the test fails.</summary>
    public const int DefaultFrameLimit = 10_000;

    private readonly List<Action> _posted = [];

    public TestHost(SceneBuildList? scenes = null, IPreferenceStore? preferences = null, int seed = 1)
    {
        Clock = new ManualClock();
        Calendar = new ManualCalendarClock(Clock);
        Engine = new EngineHost(new HostSettings { Clock = Clock, Calendar = Calendar, Preferences = preferences, Seed = seed, CaptureLog = true }, scenes);
        Runtime.AddSystem(FramePhase.Input, RunPosted);
    }

    /// <summary>The host the game boots on (<c>MarqueeGame.Boot(host.Engine)</c>).</summary>
    public EngineHost Engine { get; }

    public EngineRuntime Runtime => Engine.Runtime;

    public ManualClock Clock { get; }

    /// <summary>The date the game reads; it moves with <see cref="Clock"/> and jumps when a test says so.</summary>
    public ManualCalendarClock Calendar { get; }

    public IPreferenceStore Preferences => Engine.Preferences;

    public LogCapture Log => Engine.Log!;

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

    public void Dispose() => Engine.Dispose();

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
