using Marquee.Content;
using Marquee.Engine.Frames;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Session;

/// <summary>A fixture scene of the content, shown on its own without the level loop.</summary>
internal sealed class FixtureSession(string fixture, IClock clock, IPreferenceStore prefs) : IGameSession
{
    public EngineRuntime Runtime { get; } = MarqueeGame.BootFixture(fixture, clock, prefs);

    public int Level => 0;

    /// <summary>There is no level loop: the summary names the fixture instead of a state.</summary>
    public string LevelStateName => "fixture " + fixture;

    public int TargetFrameRate => BootSession.DefaultFrameRate;
}
