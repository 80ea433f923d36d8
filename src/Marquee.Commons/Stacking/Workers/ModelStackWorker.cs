using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Core.StateMachine;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>
/// A hired carrier: it walks to the fullest batch offering a kind some target still needs, loads up, walks to the
/// target of the highest priority that wants what it carries and unloads, then starts over; what nobody takes goes
/// to the recycle point. It only chooses where to walk: items change hands through the batches' own zones.
/// </summary>
public sealed class ModelStackWorker : ModelNavMeshWalker
{
    /// <summary>The kinds this worker may carry.</summary>
    public StackableDefinition[] loadVariants = [];

    /// <summary>Seconds a worker waits for a target before it gives up on it or carries its load to the recycle point.</summary>
    public float patienceSeconds = 5f;

    /// <summary>Walking speed for each level of its node.</summary>
    public ProgressionChannel<float> channelSpeed;

    private readonly FSM<ModelStackWorker, SWorkerAbstract> _fsm = new();
    private readonly Action<int> _onSpeed;
    private ModelStack? _stack;
    private bool _started;

    public ModelStackWorker() => _onSpeed = OnSpeed;

    /// <summary>Where the worker idles while nothing is needed.</summary>
    public Transform? ChillPoint { get; private set; }

    /// <summary>Where it carries what no target takes.</summary>
    public Transform? RecyclePoint { get; private set; }

    /// <summary>The carried stack, on the worker or its active children; cached once found.</summary>
    public ModelStack? Stack => _stack is { IsDestroyed: false } ? _stack : _stack = GetComponentInChildren<ModelStack>();

    /// <summary>The stack is shown and holds an item: the carrying pose.</summary>
    public ObservableData<bool>? IsHolding => Stack?.IsHolding;

    /// <summary>Items held plus weight flying in: what the worker counts as its load.</summary>
    public int Load => Stack is { } stack ? stack.Count + stack.PendingItems : 0;

    /// <summary>The current state, for inspection; null before <see cref="Init"/>.</summary>
    public SWorkerAbstract? State => _started ? _fsm.State : null;

    /// <summary>An uninitialised worker stands still.</summary>
    public override Vector3 Target => _started ? _fsm.State.GetTarget() : Transform.Position;

    // One state object of each kind, reset on every entry, so a worker going round all day allocates nothing.
    internal SWorkerStep Step { get; } = new();

    internal SWorkerCollect Collect { get; } = new();

    internal SWorkerDeliver Deliver { get; } = new();

    /// <summary>Puts the worker at <paramref name="spawnPoint"/> at once, keeps its two points and starts it deciding.</summary>
    public void Init(Transform spawnPoint, Transform? chillPoint, Transform? recyclePoint)
    {
        ArgumentNullException.ThrowIfNull(spawnPoint);
        InitializeAgent(spawnPoint.Position, spawnPoint.Rotation);
        ChillPoint = chillPoint;
        RecyclePoint = recyclePoint;
        _started = true;
        _fsm.Init(this, Step);
    }

    protected override void Awake()
    {
        if (Stack is null)
            Log.Warning("Stack worker has no carried stack: it never carries anything", this);
        channelSpeed.NodeLevel?.AddListener(_onSpeed);
    }

    // The speed node outlives the scene.
    protected override void OnDestroy() => channelSpeed.NodeLevel?.RemoveListener(_onSpeed);

    private void OnSpeed(int level)
    {
        if (Agent is not { } agent)
            return;
        var speed = channelSpeed.Level;
        if (speed > 0f)
            agent.speed = speed;
        else
            Log.Warning($"Stack worker speed at level {level} is {speed}: it keeps walking at {agent.speed}", this);
    }
}
