using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.StateMachine;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Tasks;

namespace Marquee.Commons.LevelManagement;

/// <summary>
/// Runs the level loop: restores the level number, loads its scene behind the curtain and, when the level is
/// finished, counts up, saves and loads the next. Level numbers grow for ever and wrap around the level scenes.
/// </summary>
public sealed class ServiceLevelManager : ModelBehaviour
{
    /// <summary>The message the curtain shows while scenes load.</summary>
    public const string WaitMessage = "PLEASE WAIT";

    /// <summary>Milliseconds between checks of a running scene load.</summary>
    public const int PollDelayMs = 100;

    /// <summary>Milliseconds to let a freshly loaded scene settle before going on.</summary>
    public const int SettleDelayMs = 1000;

    /// <summary>Preference key of the level number.</summary>
    public const string LevelKey = "Level";

    private readonly FSM<ServiceLevelManager, SLevelManagerAbstract> _fsm = new();

    /// <summary>Build-list index of the loader scene.</summary>
    public int loaderIndex;

    public static ServiceContainer<ServiceLevelManager> Container => Locator.Single<ServiceLevelManager>();

    /// <summary>The splash screen, when one is attached.</summary>
    public static ModelSplashscreen? Splashscreen => Locator.Resolve<ModelSplashscreen>();

    /// <summary>Zero-based number of the level being played.</summary>
    public ObservableData<int> Level { get; } = new(0);

    /// <summary>Number of level scenes after the loader scene.</summary>
    public int LevelCount => EngineRuntime.Require().Scenes.BuildList.Count - loaderIndex - 1;

    /// <summary>The current state's class name, for the program's report.</summary>
    public string StateName => _fsm.State.GetType().Name;

    /// <summary>True in the playing state.</summary>
    public bool IsPlaying => _fsm.State is SLevelManagerLevelPlay;

    protected override void Awake()
    {
        Container.Attach(this);
        ObservableUtils.ConnectPref(Level, LevelKey, 0);
        if (Level.Value < 0)
        {
            // A hand-edited or damaged preferences file; a negative number maps to no scene.
            Log.Warning($"The stored level {Level.Value} is not a level number; playing level 0", this);
            Level.Value = 0;
        }

        _fsm.Init(this, new SLevelManagerInit());
    }

    /// <summary>Asks to end the level; ignored unless a level is being played.</summary>
    public void FinishLevel() => _fsm.State.FinishLevel();

    /// <summary>Loads the scene of <paramref name="level"/>, unless it is already the active scene.</summary>
    public async GameTask LoadLevel(int level)
    {
        var scenes = EngineRuntime.Require().Scenes;
        var target = loaderIndex + 1 + (level % LevelCount);
        if (scenes.ActiveSceneBuildIndex == target)
            return;
        if (scenes.ActiveSceneBuildIndex > 0)
            await Unload();
        await LoadAndSettle(target);
    }

    /// <summary>Replaces the current scene by the loader scene.</summary>
    public GameTask Unload() => LoadAndSettle(loaderIndex);

    /// <summary>True when there is a level scene to load; otherwise says so once, clearly, and the loop stops.</summary>
    internal bool CheckBuildList()
    {
        if (LevelCount >= 1)
            return true;
        Log.Error($"The build list has no level scene after the loader scene (index {loaderIndex}): nothing to play", this);
        return false;
    }

    private async GameTask LoadAndSettle(int buildIndex)
    {
        var operation = EngineRuntime.Require().Scenes.LoadSceneAsync(buildIndex);
        while (!operation.IsDone)
            await Wait.Milliseconds(PollDelayMs, this);
        await Wait.Milliseconds(SettleDelayMs, this);
    }
}
