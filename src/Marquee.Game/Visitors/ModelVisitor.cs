using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Pooling;
using Marquee.Core.StateMachine;
using Marquee.Engine.Objects;
using Marquee.Game.TicketArea;

namespace Marquee.Game.Visitors;

/// <summary>
/// A cinema customer: queues for a ticket, perhaps for a snack, walks to its seat, sits until the film ends and walks
/// out, back to its pool. Its state decides where it walks, once a frame while its agent is on the floor.
/// </summary>
public sealed class ModelVisitor : ModelNavMeshWalker
{
    /// <summary>Probability of going to a snack counter after buying a ticket.</summary>
    public float snackChance = 0.5f;

    private readonly FSM<ModelVisitor, SVisitorAbstract> _fsm = new();
    private bool _started;

    public static Filter<ModelVisitor> Filter => Locator.Filter<ModelVisitor>();

    public static Filter<SnackPoint> SnackPoints => Locator.Filter<SnackPoint>();

    /// <summary>The level's ticket desk, or null.</summary>
    public static ModelTicketArea? Desk => ModelTicketArea.Container.Instance;

    /// <summary>The template this visitor was taken from; it goes back to that template's pool.</summary>
    public ModelVisitor? Template { get; private set; }

    /// <summary>The seat the desk sold this visitor.</summary>
    public CinemaSeat? Seat { get; private set; }

    /// <summary>Where the visitor leaves the level.</summary>
    public Transform? ExitPoint { get; private set; }

    public ObservableData<bool> IsSitting { get; } = new(false);

    public ObservableData<bool> IsHolding { get; } = new(false);

    /// <summary>The snack type in hand; 0 for none.</summary>
    public ObservableData<int> HeldSnack { get; } = new(0);

    /// <summary>The visitor's own state objects.</summary>
    public VisitorStates States { get; } = new();

    /// <summary>The current state; null before the first <see cref="Init"/>.</summary>
    public SVisitorAbstract? State => _started ? _fsm.State : null;

    public override Vector3 Target => _started ? _fsm.State.GetTarget() : Transform.Position;

    /// <summary>Starts a new life at <paramref name="spawnPoint"/>: the old state is dropped without its exit step.</summary>
    public void Init(ModelVisitor template, Transform spawnPoint, Transform exitPoint)
    {
        Template = template;
        Seat = null;
        ExitPoint = exitPoint;
        IsHolding.Value = false;
        HeldSnack.Value = 0;
        InitializeAgent(spawnPoint.Position, spawnPoint.Rotation);
        _started = true;
        _fsm.Init(this, States.TicketQueue);
    }

    /// <summary>The desk sold this visitor <paramref name="seat"/>.</summary>
    public void AssignSeat(CinemaSeat seat) => Seat = seat;

    /// <summary>Stops walking and takes the seat's anchor.</summary>
    public void SitDown()
    {
        if (Agent is { } agent)
            agent.Enabled = false;
        IsSitting.Value = true;
        if (Seat is not { } seat)
            return;
        seat.SetSitter(this);
        Transform.SetPositionAndRotation(seat.Anchor.Position, seat.Anchor.Rotation);
    }

    /// <summary>Walks again; a visitor who held a snack leaves the seat dirty. The seat stays assigned.</summary>
    public void StandUp()
    {
        if (Agent is { } agent)
            agent.Enabled = true;
        IsSitting.Value = false;
        IsHolding.Value = false;
        if (HeldSnack.Value > 0 && Seat is not null)
            Seat.IsDirty.Value = true;
        HeldSnack.Value = 0;
        if (Seat is not null && Seat.Sitter == this)
            Seat.SetSitter(null);
    }

    /// <summary>The film in this visitor's room ended.</summary>
    public void OnFilmEnd()
    {
        if (_started)
            _fsm.State.OnFilmEnd();
    }

    /// <summary>Goes back to the pool of its template (a visitor placed by hand, without one, is destroyed).</summary>
    public void Remove()
    {
        if (Template is null)
            GameObject.Destroy(GameObject);
        else
            Template.RemovePoolable(this);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
