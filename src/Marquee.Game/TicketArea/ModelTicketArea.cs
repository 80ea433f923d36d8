using Marquee.Commons.Boosters;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Queues;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;
using Marquee.Game.Visitors;

namespace Marquee.Game.TicketArea;

/// <summary>
/// The ticket desk: keeps the seats on sale and, while a seller is present (the player in the sell zone or a hired
/// cashier), sells one ticket per <see cref="cooldown"/> seconds to the visitor at the head of its line, assigning a
/// random seat and dropping its price as coins on the desk's pile.
/// </summary>
public sealed class ModelTicketArea : ProgressionBuilding
{
    /// <summary>Money pile where ticket payments drop.</summary>
    public ModelLootableBatch? moneyBatch;

    /// <summary>Hiring of the cashier; a level above 0 sells without the player.</summary>
    public ProgressionNode? cashier;

    /// <summary>The ticket line.</summary>
    public WalkerQueue? queue;

    /// <summary>The name of the boost that speeds serving up while a booster of it runs.</summary>
    public const string ServiceBoost = "service";

    /// <summary>Seconds of serving time per ticket.</summary>
    public float cooldown = 5f;

    /// <summary>The boost effect that makes serving time pass faster.</summary>
    public string serviceBoost = ServiceBoost;

    private readonly List<CinemaSeat> _availableSeats = [];
    private readonly Action<SignalTrigger> _onSell;
    private bool _playerIsSeller;
    private bool _warnedNoPile;

    public ModelTicketArea() => _onSell = OnSell;

    public static ServiceContainer<ModelTicketArea> Container => Locator.Single<ModelTicketArea>();

    /// <summary>Fed by the desk's sell zone.</summary>
    public Observable<SignalTrigger> ChannelTriggerSell { get; } = new();

    /// <summary>Whether the sell zone should be shown: somebody waits with nobody hired to serve.</summary>
    public ObservableData<bool> ShowTrigger { get; } = new(false);

    /// <summary>Serving time spent on the current ticket, from 0 up to <see cref="cooldown"/>.</summary>
    public ObservableData<float> CooldownProgress { get; } = new(0f);

    /// <summary>Seats whose tickets are for sale.</summary>
    public IReadOnlyList<CinemaSeat> AvailableSeats => _availableSeats;

    /// <summary>The cashier's hiring level, or null without a cashier node.</summary>
    public ObservableData<int>? CashierLevel => cashier?.NodeLevel;

    /// <summary>True while the line is shorter than the number of seats for sale.</summary>
    public bool HaveTickets => (queue?.Length ?? 0) < _availableSeats.Count;

    public bool HaveSeller => _playerIsSeller || (CashierLevel?.Value ?? 0) > 0;

    /// <summary>Called every frame by every visitor in the line; true once, when this visitor was sold its seat.</summary>
    public bool TryCheckout(ModelVisitor visitor)
    {
        if (!HaveSeller || queue is null)
            return false;
        if (!queue.CanCheckout(visitor) || queue.IndexOf(visitor) > 0)
            return false;
        CooldownProgress.Value += Time.DeltaTime * ServiceBoostFactors.Of(serviceBoost);
        if (CooldownProgress.Value < cooldown)
            return false;
        CooldownProgress.Value = 0f;
        if (!TryGetSeat(out var seat))
            return false;
        visitor.AssignSeat(seat);
        Pay(visitor, seat.TicketCost);
        return true;
    }

    /// <summary>Takes a random seat off sale; false when none is for sale.</summary>
    public bool TryGetSeat(out CinemaSeat seat)
    {
        seat = null!;
        if (_availableSeats.Count == 0)
            return false;
        var index = Helper.Rnd.Range(0, _availableSeats.Count);
        seat = _availableSeats[index];
        _availableSeats.RemoveAt(index);
        return true;
    }

    /// <summary>Puts a seat on sale; a seat already on sale stays there once.</summary>
    public void AddSeat(CinemaSeat seat)
    {
        if (!_availableSeats.Contains(seat))
            _availableSeats.Add(seat);
    }

    /// <summary>The sell zone's listener: a character entering it sells, leaving it stops the sale where it was.</summary>
    public void OnSell(SignalTrigger signal)
    {
        if (signal.State == TriggerState.Enter)
            _playerIsSeller = true;
        else if (signal.State == TriggerState.Exit)
            _playerIsSeller = false;
    }

    protected override void Awake()
    {
        base.Awake();
        Container.Attach(this);
        if (queue is null)
            Log.Warning("Ticket desk has no queue: no visitor can be served", this);
    }

    protected override void Start() => ChannelTriggerSell.AddListener(_onSell);

    protected override void Update() =>
        ShowTrigger.Value = (CashierLevel?.Value ?? 0) <= 0 && queue is not null && queue.CheckoutReady();

    protected override void OnDestroy()
    {
        ChannelTriggerSell.RemoveListener(_onSell);
        Container.Detach(this);
    }

    private void Pay(ModelVisitor visitor, int amount)
    {
        if (moneyBatch is not null)
        {
            moneyBatch.Append(visitor.Transform, amount);
            return;
        }

        if (!_warnedNoPile)
            Log.Warning("Ticket desk has no money pile: ticket money is lost", this);
        _warnedNoPile = true;
    }
}
