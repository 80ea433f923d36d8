using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Randomness;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Stacking.Delivery;

/// <summary>
/// A truck that drives up to a gate, opens and unloads for a while: its source produces only while the doors are
/// open. The cycle repeats for as long as the building is built, restarting from the beginning (with a new start
/// delay) at every level change. Views turn the gate and the doors from the two flags.
/// </summary>
public sealed class ModelDeliveryCar : ProgressionBuilding
{
    /// <summary>Seconds between the gate opening and the doors opening, and between the doors shutting and the gate shutting.</summary>
    public const float GateSeconds = 1f;

    /// <summary>The start delay of a cycle is a random share of this many seconds, drawn once per cycle.</summary>
    public float initialDelaySpread = 5f;

    /// <summary>The source the truck feeds: muted except while the doors are open.</summary>
    public ModelStackableSource? source;

    /// <summary>Seconds the doors stay open.</summary>
    public float workTime = 10f;

    /// <summary>The truck's local position while away; parked is the local origin.</summary>
    public Vector3 outPos;

    /// <summary>Seconds each drive takes.</summary>
    public int moveDuration = 5;

    /// <summary>The truck, whose local position is driven.</summary>
    public Transform? car;

    private readonly Action<int> _onLevel;
    private readonly DeliveryCycle _cycle = new();

    public ModelDeliveryCar() => _onLevel = OnLevel;

    public ObservableData<bool> GateOpen { get; } = new(false);

    public ObservableData<bool> TruckOpen { get; } = new(false);

    /// <summary>The step the running cycle is at.</summary>
    public DeliveryPhase Phase => _cycle.Phase;

    protected override void Awake()
    {
        base.Awake();
        if (source is null)
            Log.Warning("Delivery car has no source to feed", this);
        if (car is null)
            Log.Warning("Delivery car has no truck to drive", this);

        // Silent until built: without a node the car never comes.
        Mute(true);
        NodeLevel?.AddListener(_onLevel);
    }

    protected override void OnDestroy()
    {
        _cycle.Stop();
        NodeLevel?.RemoveListener(_onLevel);
    }

    protected override void Update()
    {
        if (_cycle.Phase == DeliveryPhase.Stopped)
            return;
        _cycle.Advance(Time.DeltaTime, this);
        if (car is not null)
            car.LocalPosition = _cycle.TruckPosition(outPos);
    }

    /// <summary>
    /// Stops the cycle where it is, sends the truck away with the source muted, and starts afresh if built. The gate
    /// and doors shut with it: the truck they belong to is away.
    /// </summary>
    private void OnLevel(int level)
    {
        _cycle.Stop();
        Mute(true);
        GateOpen.Value = false;
        TruckOpen.Value = false;
        if (car is not null)
            car.LocalPosition = outPos;
        if (level > 0)
            _cycle.Start(Rng.Value() * initialDelaySpread, moveDuration, workTime);
    }

    /// <summary>Called by the cycle as it reaches each step.</summary>
    internal void OnPhase(DeliveryPhase phase)
    {
        switch (phase)
        {
            case DeliveryPhase.Opening:
                GateOpen.Value = true;
                break;
            case DeliveryPhase.Unloading:
                TruckOpen.Value = true;
                Mute(false);
                break;
            case DeliveryPhase.Closing:
                Mute(true);
                TruckOpen.Value = false;
                break;
            case DeliveryPhase.DriveOut:
                GateOpen.Value = false;
                break;
        }
    }

    private void Mute(bool muted)
    {
        if (source is not null)
            source.Muted = muted;
    }
}
