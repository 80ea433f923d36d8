using Marquee.Engine.Console;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Engine.Tasks;
using Marquee.Engine.Timing;
using Marquee.Engine.Tweens;

namespace Marquee.Engine.Frames;

/// <summary>
/// The running engine: clock, scenes, tasks, tweens and preferences, and the frame that runs them in order:
/// input, physics steps, first-frame calls, updates, tasks, tweens, animation, late updates, destroys and scene switches, render.
/// </summary>
public sealed class EngineRuntime
{
    private readonly BehaviourList _update = new(BehaviourList.Slot.Update);
    private readonly BehaviourList _lateUpdate = new(BehaviourList.Slot.LateUpdate);
    private readonly BehaviourList _fixedUpdate = new(BehaviourList.Slot.FixedUpdate);
    private readonly Action[][] _systems = [[], [], [], []];
    private List<Behaviour> _starting = [];
    private List<Behaviour> _startingNext = [];
    private readonly List<GameObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private double _fixedAccumulator;

    public EngineRuntime(IClock clock, SceneBuildList? buildList = null, IPreferenceStore? preferences = null, ICalendarClock? calendar = null)
    {
        Clock = clock;
        Calendar = calendar ?? new ManualCalendarClock(clock);
        Scenes = new SceneManager(buildList ?? SceneBuildList.Empty);
        Preferences = preferences ?? new MemoryPreferences();
        Current = this;
    }

    /// <summary>The engine that game code talks to; the last one created, or the one made current.</summary>
    public static EngineRuntime? Current { get; private set; }

    public IClock Clock { get; }

    /// <summary>The date and time of day; without one given, a manual calendar that moves with <see cref="Clock"/>.</summary>
    public ICalendarClock Calendar { get; }

    public FrameTime Time { get; } = new();

    public SceneManager Scenes { get; }

    public GameTaskScheduler Tasks { get; } = new();

    public TweenEngine Tweens { get; } = new();

    public IPreferenceStore Preferences { get; }

    /// <summary>The testers' commands of this engine: a cheat registers here, so it never outlives its game.</summary>
    public DebugConsole Console { get; } = new();

    /// <summary>Frame pacing and loading settings the game asks for.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>This frame's devices, written by the input systems.</summary>
    public InputState Input { get; } = new();

    /// <summary>True between the start of a frame and its drawing: destroys are deferred then.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Behaviours visited by the update pass.</summary>
    public int UpdatingCount => _update.Count;

    public static EngineRuntime Require() => Current ?? throw new InvalidOperationException("no engine is running");

    public void MakeCurrent() => Current = this;

    /// <summary>Adds a system called at a phase of every frame (once per fixed step for physics).</summary>
    public void AddSystem(FramePhase phase, Action system)
    {
        ref var list = ref _systems[(int)phase];
        list = [.. list, system];
    }

    public void RemoveSystem(FramePhase phase, Action system)
    {
        ref var list = ref _systems[(int)phase];
        list = Array.FindAll(list, s => s != system);
    }

    /// <summary>Runs one whole frame.</summary>
    public void Step()
    {
        Current = this;
        Time.BeginFrame(Clock.Tick());
        InFrame = true;
        Input.NextFrame();
        try
        {
            RunSystems(FramePhase.Input);
            RunFixedSteps();
            RunStarts();
            _update.Run();
            Tasks.Resume(Time);
            Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            RunSystems(FramePhase.Animation);
            _lateUpdate.Run();
            FlushDestroys();
            Scenes.ProcessLoads();
            FlushDestroys();
        }
        finally
        {
            InFrame = false;
        }

        RunSystems(FramePhase.Render);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    internal void Join(Behaviour behaviour)
    {
        if (!behaviour.Started)
        {
            behaviour.JoinFrame = InFrame ? Time.FrameCount : -1;
            _startingNext.Add(behaviour);
            return;
        }

        var info = BehaviourTypeInfo.Of(behaviour.GetType());
        if (info.HasUpdate)
            _update.Add(behaviour);
        if (info.HasLateUpdate)
            _lateUpdate.Add(behaviour);
        if (info.HasFixedUpdate)
            _fixedUpdate.Add(behaviour);
    }

    internal void Leave(Behaviour behaviour)
    {
        _update.Remove(behaviour);
        _lateUpdate.Remove(behaviour);
        _fixedUpdate.Remove(behaviour);
    }

    internal void DeferDestroy(GameObject go) => _destroyObjects.Add(go);

    internal void DeferDestroy(Component component) => _destroyComponents.Add(component);

    private void RunSystems(FramePhase phase)
    {
        var systems = _systems[(int)phase];
        for (var i = 0; i < systems.Length; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception ex)
            {
                Logging.Log.Exception(ex, $"{phase} system");
            }
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        while (_fixedAccumulator >= step)
        {
            _fixedAccumulator -= step;
            Time.EnterFixedStep();
            _fixedUpdate.Run();
            RunSystems(FramePhase.Physics);
            Time.LeaveFixedStep();
        }
    }

    private void RunStarts()
    {
        (_starting, _startingNext) = (_startingNext, _starting);
        for (var i = 0; i < _starting.Count; i++)
        {
            var behaviour = _starting[i];
            if (behaviour.Started || !behaviour.IsRunning)
                continue;
            if (behaviour.JoinFrame == Time.FrameCount)
            {
                // Made earlier in this same frame (during input or physics): it starts next frame.
                _startingNext.Add(behaviour);
                continue;
            }

            behaviour.Started = true;
            try
            {
                behaviour.CallStart();
            }
            catch (Exception ex)
            {
                Logging.Log.Exception(ex, behaviour);
            }

            if (behaviour.IsRunning)
                Join(behaviour);
        }

        _starting.Clear();
    }

    private void FlushDestroys()
    {
        for (var i = 0; i < _destroyComponents.Count; i++)
            Lifecycle.DestroyNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (var i = 0; i < _destroyObjects.Count; i++)
            Lifecycle.DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }
}
