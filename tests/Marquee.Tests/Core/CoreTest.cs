using Marquee.Core.Hosting;
using Marquee.Engine.Frames;
using Marquee.Engine.Scenes;

namespace Marquee.Tests.Core;

/// <summary>A fresh engine on the manual clock and an empty registry for every test, on the game's host.</summary>
public abstract class CoreTest
{
    protected CoreTest(SceneBuildList? scenes = null) => Runtime = new EngineHost(scenes: scenes).Runtime;

    protected EngineRuntime Runtime { get; }
}
