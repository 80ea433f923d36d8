using Marquee.Engine.Frames;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Session;

/// <summary>
/// Runs one of the program's own scenes with a level flow of one playing level. It stands in for the game's
/// boot until that lands, and hosts the render benchmark scene.
/// </summary>
internal sealed class StandInSession : IGameSession
{
    private const int DefaultFrameRate = 60;
    private readonly SceneLoadOperation _load;

    public StandInSession(IClock clock, IPreferenceStore prefs, ISceneBuilder scene)
    {
        Runtime = new EngineRuntime(clock, new SceneBuildList(scene), prefs);
        _load = Runtime.Scenes.LoadSceneAsync(0);
    }

    public EngineRuntime Runtime { get; }

    public int Level => 0;

    public string LevelStateName => _load.IsDone ? LevelStates.PlayStateClass : "SLevelManagerLoad";

    public int TargetFrameRate => DefaultFrameRate;
}
