using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Stacking.Converter;

/// <summary>
/// A workstation: once every input batch holds its requirement it takes one load in, and a character standing in
/// its work zone turns that load into one item of the output batch. Work only advances while a load is in, so a
/// character at empty inputs makes nothing. Nothing happens before the building's first level.
/// </summary>
public sealed class ModelStackableConverter : ProgressionBuilding
{
    /// <summary>Conversion time and input capacities for each level of the channel's node.</summary>
    public ProgressionChannel<StackableConverterLevel> channel;

    /// <summary>Where inputs vanish and outputs appear.</summary>
    public Transform? conversionPoint;

    /// <summary>The inputs, loaded in this order.</summary>
    public StackableConverterEntry[] source = [];

    /// <summary>The output batch; outputs are of its kind.</summary>
    public ModelStackableBatch? result;

    /// <summary>The bool channel on the working character's model raised while it works here.</summary>
    public string activatorAnimation = "IsWorking";

    private readonly Action<int> _onUpgrade;
    private readonly Action<SignalTrigger> _onHitbox;
    private readonly ConverterCrew _crew;

    public ModelStackableConverter()
    {
        _onUpgrade = OnUpgrade;
        _onHitbox = OnHitbox;
        _crew = new ConverterCrew(this);
    }

    /// <summary>A character is at work.</summary>
    public ObservableData<bool> IsWork { get; } = new(false);

    /// <summary>A load of inputs has been taken in and not yet turned into an output.</summary>
    public ObservableData<bool> IsLoaded { get; } = new(false);

    /// <summary>Share of the current conversion done, 0 to 1.</summary>
    public ObservableData<float> Progress { get; } = new(0f);

    /// <summary>Fed by the work zone.</summary>
    public Observable<SignalTrigger> ChannelHitbox { get; } = new();

    public bool IsBuilt => (NodeLevel?.Value ?? 0) > 0;

    /// <summary>Where inputs fly and outputs start: <see cref="conversionPoint"/>, else the converter itself.</summary>
    public Transform ConversionPoint => conversionPoint ?? Transform;

    protected override void Awake()
    {
        base.Awake();
        ConverterContent.Check(this);
        channel.NodeLevel?.AddListener(_onUpgrade);
        ChannelHitbox.AddListener(_onHitbox);
    }

    // The channel's node outlives the scene.
    protected override void OnDestroy() => channel.NodeLevel?.RemoveListener(_onUpgrade);

    protected override void Update()
    {
        _crew.DropGone();
        if (IsBuilt && !IsLoaded.Value && result is not null && ConverterLoad.CanTake(source))
        {
            ConverterLoad.Take(source, ConversionPoint.Position, IsWork.Value);
            IsLoaded.Value = true;
        }
    }

    private void OnUpgrade(int level)
    {
        if (channel.Level is not { } settings)
            return;
        for (var i = 0; i < source.Length; i++)
            source[i].batch?.Capacity.Value = source[i].CapacityAt(settings.capacityMultiplier);
    }

    private void OnHitbox(SignalTrigger signal)
    {
        if (!IsBuilt)
            return;
        switch (signal.State)
        {
            case TriggerState.Enter:
                _crew.Arrive(signal.Invoker);
                break;
            case TriggerState.Stay:
                _crew.Arrive(signal.Invoker);
                Advance();
                break;
            default:
                _crew.Leave(signal.Invoker);
                Progress.Value = 0f;
                break;
        }
    }

    /// <summary>One character's frame of work; a conversion that reaches its end puts one output in.</summary>
    private void Advance()
    {
        if (!IsLoaded.Value || result?.definition is not { } kind)
            return;
        var duration = channel.Level?.duration ?? 0f;

        // A duration of 0 or less was reported at load; it converts on the first frame rather than never.
        Progress.Value = duration > 0f ? Progress.Value + (Time.DeltaTime / duration) : 1f;
        if (Progress.Value < 1f)
            return;
        Progress.Value = 0f;
        var item = kind.Spawn();
        item.Init(ConversionPoint);
        result.Push(item, IsWork.Value);
        IsLoaded.Value = false;
    }
}
