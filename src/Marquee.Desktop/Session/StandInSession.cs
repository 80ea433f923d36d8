using Marquee.Core.Hosting;
using Marquee.Engine.Frames;
using Marquee.Engine.Scenes;

namespace Marquee.Desktop.Session;

/// <summary>
/// Runs a scene the caller brought (a benchmark's) in place of the game, with a level flow of one level that
/// plays as soon as the scene is loaded.
/// </summary>
internal sealed class StandInSession : IGameSession
{
    private const int DefaultFrameRate = 60;
    private readonly SceneLoadOperation _load;
    private readonly string _name;

    public StandInSession(EngineHost host, ISceneBuilder scene)
    {
        Runtime = host.Runtime;
        _name = scene.Name;
        _load = host.Load(new SceneBuildList(scene));
    }

    public EngineRuntime Runtime { get; }

    public int Level => 0;

    public string LevelStateName => _load.IsDone ? LevelStates.PlayStateClass : "SLevelManagerLoad";

    public string Describe() => $"scene {_name} {(_load.IsDone ? LevelStates.Playing : "loading")}";

    public int TargetFrameRate => Runtime.Display.TargetFrameRate > 0 ? Runtime.Display.TargetFrameRate : DefaultFrameRate;
}
