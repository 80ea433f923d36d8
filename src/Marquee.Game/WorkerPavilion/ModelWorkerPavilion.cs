using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.StateMachine;
using Marquee.Engine.Objects;

namespace Marquee.Game.WorkerPavilion;

/// <summary>
/// A hired studio hand: waits at its idle point until a pavilion is idle, walks to the nearest such pavilion's
/// activation point, works it for a moment and starts that pavilion's next film. Workers reserve nothing: several
/// may head for one point, and the first to use it wins.
/// </summary>
public sealed class ModelWorkerPavilion : ModelNavMeshWalker
{
    private readonly FSM<ModelWorkerPavilion, SWorkerPavilionAbstract> _fsm = new();
    private bool _started;

    public static Filter<ComponentPavilionActivator> Activators => ComponentPavilionActivator.Filter;

    /// <summary>Where the worker waits while every pavilion is busy.</summary>
    public Transform? IdlePoint { get; private set; }

    /// <summary>The idle point's position, or the worker's own without one.</summary>
    public Vector3 IdlePosition => IdlePoint is { GameObject.IsDestroyed: false } point ? point.Position : Transform.Position;

    /// <summary>Signalled as the worker starts using an activation point, for its gesture.</summary>
    public Observable ChannelInteract { get; } = new();

    /// <summary>The current state, for inspection.</summary>
    public SWorkerPavilionAbstract? State => _started ? _fsm.State : null;

    /// <summary>An uninitialised worker stands still.</summary>
    public override Vector3 Target => _started ? _fsm.State.GetTarget() : Transform.Position;

    /// <summary>Sets the idle point, puts the worker at <paramref name="spawnPoint"/> at once (keeping its rotation) and starts it idle.</summary>
    public void Init(Transform spawnPoint, Transform? chillPoint)
    {
        ArgumentNullException.ThrowIfNull(spawnPoint);
        IdlePoint = chillPoint;
        Warp(spawnPoint.Position);
        _fsm.Init(this, new SWorkerPavilionIdle());
        _started = true;
    }
}
