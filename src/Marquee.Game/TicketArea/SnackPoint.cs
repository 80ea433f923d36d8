using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Queues;
using Marquee.Commons.Stacking.Points;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;
using Marquee.Game.Visitors;

namespace Marquee.Game.TicketArea;

/// <summary>
/// A snack counter: hands the visitor at the head of its line one item from the counter's showcase and drops a fixed
/// payment. Its countdown starts at 0, so the first snack is served at once and each later one after
/// <see cref="cooldown"/> seconds; a try at an empty showcase restarts the countdown too.
/// </summary>
public sealed class SnackPoint : Behaviour
{
    /// <summary>Seconds between two snacks.</summary>
    public float cooldown = 5f;

    /// <summary>The snack type handed out (1 or more; 0 hands an item but leaves the visitor without a snack).</summary>
    public int snackType;

    /// <summary>Money items dropped per snack.</summary>
    public int rewardAmount = 5;

    /// <summary>Money pile where snack payments drop.</summary>
    public ModelLootableBatch? moneyBatch;

    private ModelShowcase? _showcase;
    private WalkerQueue? _queue;
    private bool _lookedUp;
    private bool _warnedNoPile;

    public static Filter<SnackPoint> Filter => Locator.Filter<SnackPoint>();

    /// <summary>The line on the counter's own object.</summary>
    public WalkerQueue? Queue
    {
        get
        {
            LookUp();
            return _queue;
        }
    }

    /// <summary>Time left until the next snack may be served.</summary>
    public float CooldownProgress { get; private set; }

    /// <summary>Called every frame by every visitor in the line; true when this visitor received a snack.</summary>
    public bool TryCheckout(ModelVisitor visitor)
    {
        var queue = Queue;
        if (queue is null || !queue.CanCheckout(visitor) || queue.IndexOf(visitor) > 0)
            return false;
        CooldownProgress -= Time.DeltaTime;
        if (CooldownProgress > 0)
            return false;
        CooldownProgress = cooldown;
        if (_showcase?.batch is not { } batch || batch.Amount.Value <= 0 || batch.Pop() is not { } snack)
            return false;
        snack.TweenRemove(visitor.Transform.Position, false);
        visitor.HeldSnack.Value = snackType;
        visitor.IsHolding.Value = true;
        Pay(visitor);
        return true;
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    private void Pay(ModelVisitor visitor)
    {
        if (moneyBatch is not null)
        {
            moneyBatch.Append(visitor.Transform, rewardAmount);
            return;
        }

        if (!_warnedNoPile)
            Log.Warning("Snack counter has no money pile: snack money is lost", this);
        _warnedNoPile = true;
    }

    private void LookUp()
    {
        if (_lookedUp)
            return;
        _lookedUp = true;
        _queue = GetComponent<WalkerQueue>();
        _showcase = GetComponentInParent<ModelShowcase>();
        if (_queue is null)
            Log.Warning("Snack counter has no WalkerQueue on its object: no visitor can be served", this);
        if (_showcase is null)
            Log.Warning("Snack counter has no showcase on its object or above: it has nothing to hand out", this);
    }
}
