using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Core;

/// <summary>A fresh engine on the manual clock and an empty registry for every test.</summary>
public abstract class CoreTest
{
    protected CoreTest(SceneBuildList? scenes = null)
    {
        Runtime = new EngineRuntime(new ManualClock(), scenes);
        Locator.ResetAll();
    }

    protected EngineRuntime Runtime { get; }
}
