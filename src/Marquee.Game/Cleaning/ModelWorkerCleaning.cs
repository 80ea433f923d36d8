using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.StateMachine;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Game.Visitors;

namespace Marquee.Game.Cleaning;

/// <summary>
/// A hired cleaner: its tool is always on, and it walks from dirty seat to dirty seat (nearest first), waiting at its
/// idle point while every seat is clean. Workers reserve nothing: several may head for one seat.
/// </summary>
public sealed class ModelWorkerCleaning : ModelNavMeshWalker
{
    private readonly FSM<ModelWorkerCleaning, SWorkerCleaningAbstract> _fsm = new();
    private ComponentCleaner? _cleaner;
    private bool _started;
    private bool _warned;

    public static Filter<CinemaSeat> Seats => CinemaSeat.Filter;

    /// <summary>Where the worker waits while no seat is dirty.</summary>
    public Transform? IdlePoint { get; private set; }

    /// <summary>The idle point's position, or the worker's own without one.</summary>
    public Vector3 IdlePosition => IdlePoint is { } point ? point.Position : Transform.Position;

    /// <summary>The tool among the worker's children.</summary>
    public ComponentCleaner? Cleaner
    {
        get
        {
            if (_cleaner is null && (_cleaner = GetComponentInChildren<ComponentCleaner>(includeInactive: true)) is null && !_warned)
            {
                _warned = true;
                Log.Warning("Cleaning worker has no cleaning tool", this);
            }

            return _cleaner;
        }
    }

    /// <summary>Whether the worker's tool is on.</summary>
    public ObservableData<bool>? IsCleaning => Cleaner?.IsWorking;

    /// <summary>The worker's own idle state, re-entered at every change so a cleaner going from seat to seat allocates nothing.</summary>
    internal SWorkerCleaningIdle Idle { get; } = new();

    /// <summary>The worker's own state of walking to one dirty seat.</summary>
    internal SWorkerCleaningCleanPoint CleanPoint { get; } = new();

    /// <summary>The current state, for inspection.</summary>
    public SWorkerCleaningAbstract? State => _started ? _fsm.State : null;

    /// <summary>An uninitialised worker stands still.</summary>
    public override Vector3 Target => _started ? _fsm.State.GetTarget() : Transform.Position;

    /// <summary>Switches the tool on, puts the worker at <paramref name="spawnPoint"/> at once (keeping its rotation) and starts it idle.</summary>
    public void Init(Transform spawnPoint, Transform? chillPoint)
    {
        ArgumentNullException.ThrowIfNull(spawnPoint);
        IdlePoint = chillPoint;
        if (Cleaner is { } cleaner)
            cleaner.IsWorking.Value = true;
        Warp(spawnPoint.Position);
        _fsm.Init(this, Idle);
        _started = true;
    }
}
