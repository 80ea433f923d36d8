using Marquee.Content;
using Marquee.Core.Hosting;
using Marquee.Engine.Frames;

namespace Marquee.Desktop.Session;

/// <summary>A fixture scene of the content, shown on its own without the level loop.</summary>
internal sealed class FixtureSession : IGameSession
{
    private readonly string _fixture;

    public FixtureSession(string fixture, EngineHost host)
    {
        _fixture = fixture;
        Runtime = host.Runtime;
        MarqueeGame.BootFixture(fixture, host);
    }

    public EngineRuntime Runtime { get; }

    public int Level => 0;

    /// <summary>There is no level loop: the summary names the fixture instead of a state.</summary>
    public string LevelStateName => "fixture " + _fixture;

    public string Describe() => $"fixture {_fixture} {LevelStates.Playing}";

    public int TargetFrameRate => BootSession.DefaultFrameRate;
}
