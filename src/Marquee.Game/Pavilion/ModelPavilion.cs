using Marquee.Commons.Cutscene;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Core.StateMachine;
using Marquee.Game.Glossary;

namespace Marquee.Game.Pavilion;

/// <summary>
/// A film studio: the player picks a cast on the panel of its cast zone, brings film stock and props into its input
/// batches and steps into its start zone (or a hired cameraman starts by himself); the chosen cast's shoot plays and
/// a film of the pavilion's level lands in its result batch. Taking that film away makes the pavilion idle again.
/// Upgrading it changes the film it makes and counts the films of the levels passed as collected.
/// </summary>
public sealed class ModelPavilion : ProgressionBuilding
{
    /// <summary>The pavilion's upgrade node and the film of each of its levels.</summary>
    public ProgressionChannel<PavilionLevel> channelPavilion;

    /// <summary>The cameraman's hiring node: from level 1 on he starts every shoot that is ready.</summary>
    public ProgressionChannel<CameramanLevel> channelCameraman;

    /// <summary>Items the shoot needs in the film batch and in each props batch.</summary>
    public int requiredStackableCount = 2;

    /// <summary>Takes the film stock.</summary>
    public ModelStackableBatch? filmBatch;

    /// <summary>Take the props, one batch per prop kind.</summary>
    public ModelStackableBatch[] propsBatches = [];

    /// <summary>Receives the film made by each shoot.</summary>
    public ModelStackableBatch? resultBatch;

    /// <summary>The shoot of each cast variant, by variant.</summary>
    public ModelCutscene[] cutscenes = [];

    private readonly FSM<ModelPavilion, SPavilionAbstract> _fsm = new();
    private readonly Action<SignalTrigger> _onStart;
    private readonly Action<SignalTrigger> _onPrepare;
    private readonly Action<int> _onCastSelector;
    private readonly Action _onCloseCastUI;
    private readonly Action<int> _onPavilionLevel;
    private readonly Action<int> _onCameramanLevel;
    private ModelStackableBatch[] _inputs = [];
    private bool _started;

    public ModelPavilion()
    {
        _onStart = OnStart;
        _onPrepare = OnPrepare;
        _onCastSelector = OnCastSelector;
        _onCloseCastUI = OnCloseCastUI;
        _onPavilionLevel = OnPavilionLevel;
        _onCameramanLevel = OnCameramanLevel;
    }

    /// <summary>The film collection, when one is attached.</summary>
    public static ServiceGlossary? Glossary => ServiceGlossary.Container.Instance;

    /// <summary>Fed by the cast zone: the panel shows while someone stands in it.</summary>
    public Observable<SignalTrigger> ChannelTriggerPrepare { get; } = new();

    /// <summary>0 idle, 1 preparing, 2 ready, 3 shooting, 4 film waiting to be taken.</summary>
    public ObservableData<int> PavilionState { get; } = new(SPavilionIdle.Value);

    /// <summary>The cast variant of the film in the making.</summary>
    public ObservableData<int> CastSelection { get; } = new(0);

    /// <summary>Whether the cast panel is shown.</summary>
    public ObservableData<bool> CastUIVisible { get; } = new(false);

    /// <summary>Left to zone toggles and views; the pavilion never changes it.</summary>
    public ObservableData<bool> IsDisabled { get; } = new(false);

    /// <summary>Left to zone toggles and views; the pavilion never changes it.</summary>
    public ObservableData<bool> TriggerActive { get; } = new(false);

    /// <summary>Fed by the cast panel's buttons with their variant.</summary>
    public Observable<int> ChannelCastSelector { get; } = new();

    /// <summary>Fed by the cast panel's close button.</summary>
    public Observable ChannelCloseCastUI { get; } = new();

    /// <summary>Fed by the start zone.</summary>
    public Observable<SignalTrigger> ChannelTriggerStart { get; } = new();

    /// <summary>The cameraman node's level; null without a node.</summary>
    public ObservableData<int>? CameramanLevel => channelCameraman.NodeLevel;

    /// <summary>The entry of the pavilion's current level.</summary>
    public PavilionLevel? Level => channelPavilion.Level;

    /// <summary>The step of the cycle, from the first frame on.</summary>
    public SPavilionAbstract? State => _started ? _fsm.State : null;

    /// <summary>Whether a hired cameraman starts the shoots.</summary>
    internal bool HasCameraman => (CameramanLevel?.Value ?? 0) >= 1;

    /// <summary>The film batch and the props batches that are set, in that order.</summary>
    internal ModelStackableBatch[] Inputs => _inputs;

    /// <summary>Hands a cast choice to the current step; pavilion workers start preparations this way.</summary>
    public void Prepare(int selection)
    {
        if (_started)
            _fsm.State.Prepare(selection);
    }

    /// <summary>The shoot of <paramref name="selection"/>, or null when there is none.</summary>
    public ModelCutscene? CutsceneFor(int selection) =>
        selection >= 0 && selection < cutscenes.Length && cutscenes[selection] is { IsDestroyed: false } cutscene ? cutscene : null;

    protected override void Awake()
    {
        base.Awake();
        _inputs = PavilionContent.Inputs(this);
        PavilionContent.Check(this);
        ChannelTriggerStart.AddListener(_onStart);
        ChannelTriggerPrepare.AddListener(_onPrepare);
        ChannelCastSelector.AddListener(_onCastSelector);
        ChannelCloseCastUI.AddListener(_onCloseCastUI);
    }

    protected override void Start()
    {
        _fsm.Init(this, new SPavilionIdle());
        _started = true;
        channelPavilion.NodeLevel?.AddListener(_onPavilionLevel);
        CameramanLevel?.AddListener(_onCameramanLevel);
    }

    // The nodes live for the whole run: a pavilion gone with its scene must stop listening to them.
    protected override void OnDestroy()
    {
        channelPavilion.NodeLevel?.RemoveListener(_onPavilionLevel);
        CameramanLevel?.RemoveListener(_onCameramanLevel);
        ChannelTriggerStart.RemoveListener(_onStart);
        ChannelTriggerPrepare.RemoveListener(_onPrepare);
        ChannelCastSelector.RemoveListener(_onCastSelector);
        ChannelCloseCastUI.RemoveListener(_onCloseCastUI);
    }

    private void OnStart(SignalTrigger signal)
    {
        if (_started && signal.State == TriggerState.Enter)
            _fsm.State.Play(true);
    }

    private void OnPrepare(SignalTrigger signal)
    {
        if (signal.State == TriggerState.Enter)
            CastUIVisible.Value = true;
        else if (signal.State == TriggerState.Exit)
            CastUIVisible.Value = false;
    }

    private void OnCastSelector(int variant) => Prepare(variant);

    private void OnCloseCastUI() => CastUIVisible.Value = false;

    /// <summary>The films of every level below <paramref name="level"/> count as collected, without announcement.</summary>
    private void OnPavilionLevel(int level)
    {
        var levels = channelPavilion.Levels;
        for (var i = 0; i < level && i < levels.Length; i++)
        {
            if (levels[i]?.result is { } film)
                Glossary?.Unlock(film, true);
        }
    }

    private void OnCameramanLevel(int level)
    {
        if (level > 0)
            _fsm.State.Play(false);
    }
}
