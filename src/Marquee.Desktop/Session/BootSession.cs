using Marquee.Commons.LevelManagement;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Engine.Frames;

namespace Marquee.Desktop.Session;

/// <summary>The game itself: the content's boot, with the level manager read through the registry.</summary>
internal sealed class BootSession : IGameSession
{
    /// <summary>Frames a second the window paces to until the level manager asks for a rate.</summary>
    public const int DefaultFrameRate = 60;

    public BootSession(EngineHost host)
    {
        Runtime = host.Runtime;
        MarqueeGame.Boot(host);
    }

    public EngineRuntime Runtime { get; }

    private static ServiceLevelManager? Manager => Locator.Resolve<ServiceLevelManager>();

    public int Level => Manager?.Level.Value ?? 0;

    public string LevelStateName => Manager?.StateName ?? string.Empty;

    public string Describe() => $"level {LevelStates.Shown(Level)} {LevelStates.Describe(LevelStateName)}";

    public int TargetFrameRate => Runtime.Display.TargetFrameRate > 0 ? Runtime.Display.TargetFrameRate : DefaultFrameRate;
}
