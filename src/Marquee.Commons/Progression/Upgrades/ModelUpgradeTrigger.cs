using Marquee.Commons.Ads;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Commons.Vibration;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Progression.Upgrades;

/// <summary>
/// The pay-to-build area on the floor. Standing still in it for <see cref="duration"/> seconds pays the whole price
/// of the node's next level at once and raises the node; a player who could not pay on entering gets the level
/// through a rewarded ad instead, plus a quarter of the price as a bonus. One visit gives at most one level.
/// </summary>
public sealed class ModelUpgradeTrigger : ModelUpgradeArea
{
    /// <summary>Share of the price a rewarded upgrade pays out.</summary>
    public const float RewardedBonusPart = 0.25f;

    /// <summary>Seconds the player must stand still to complete one upgrade.</summary>
    public float duration = 3f;

    /// <summary>Seconds between the light pulses while the fill runs.</summary>
    public float vibrationStep = 0.5f;

    private Collider? _hitbox;

    public static Filter<ModelUpgradeTrigger> Filter => Locator.Filter<ModelUpgradeTrigger>();

    public static ServiceInventory? Inventory => Locator.Resolve<ServiceInventory>();

    public static ServiceVibration? Vibration => Locator.Resolve<ServiceVibration>();

    public static IRewarded? Rewarded => Locator.Resolve<IRewarded>();

    public static IInterstitialRunner? Runner => Locator.Resolve<IInterstitialRunner>();

    /// <summary>The collider on the area's own object, looked up once found.</summary>
    public Collider? Hitbox => _hitbox ??= GetComponent<Collider>();

    /// <summary>Seconds since the last light pulse of this visit.</summary>
    public float HapticTimer { get; private set; }

    /// <summary>Progress of the stand-still fill, 0 to 1.</summary>
    public ObservableData<float> Accumulation { get; } = new(0f);

    /// <summary>The player could pay the price on entering; otherwise the rewarded path is offered.</summary>
    public ObservableData<bool> CanPay { get; } = new(false);

    public ObservableData<string?> RewardedBonus { get; } = new(null);

    protected override void Awake()
    {
        ListenToTrigger();
        if (node is null)
            Log.Warning("Upgrade area has no progression node", this);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    /// <summary>The next level's price and rewarded bonus; none at the highest level.</summary>
    protected override void ShowPrice()
    {
        var next = node?.NextUpgrade;
        UpgradeLabel.Value = next?.BuildUpgradeLabel();
        RewardedBonus.Value = next?.BuildRewardedBonus(RewardedBonusPart);
    }

    protected override void OnEnter()
    {
        if (!CanUpgrade.Value || node?.NextUpgrade is not { } next)
            return;
        CanPay.Value = Inventory is { } inventory && inventory.CanPay(next.cost ?? []);
        UpgradeVisible.Value = true;
        Accumulation.Value = 0f;
        HapticTimer = 0f;
    }

    protected override void OnStay(TriggerInvoker invoker)
    {
        if (Moved(invoker) || node?.NextUpgrade is null)
            return;
        if (!UpgradeVisible.Value)
            return;
        var delta = Time.DeltaTime;
        HapticTimer += delta;
        if (HapticTimer > vibrationStep)
        {
            HapticTimer = 0f;
            Vibration?.Light();
        }

        Accumulation.Value += delta / duration;
        if (Accumulation.Value < 1f)
            return;
        OnExit();
        if (CanPay.Value)
            Buy(invoker);
        else
            ShowRewarded(invoker);
    }

    protected override void OnExit()
    {
        Accumulation.Value = 0f;
        base.OnExit();
    }

    /// <summary>Pays the whole price at once; if the balance fell since entering, nothing happens.</summary>
    private void Buy(TriggerInvoker invoker)
    {
        if (node?.NextUpgrade is not { } next)
            return;
        var cost = next.cost ?? [];
        if (Inventory is not { } inventory || !inventory.TryPay(cost))
            return;
        foreach (var entry in cost)
            entry.Animate(invoker.Transform, Transform);
        node.Upgrade();
        Runner?.ResetIdle();
    }

    private void ShowRewarded(TriggerInvoker invoker) => Rewarded?.Show(() => OnReward(invoker));

    /// <summary>The level for free, and a quarter of each price entry (rounded up) on top.</summary>
    private void OnReward(TriggerInvoker invoker)
    {
        if (node?.NextUpgrade is not { } next)
            return;
        node.Upgrade();
        foreach (var entry in next.cost ?? [])
        {
            if (entry.type is not { } kind)
                continue;
            var bonus = NodeLevelInfo.Bonus(entry.amount, RewardedBonusPart);
            kind.Animate(bonus, invoker.Transform, invoker.Transform);
            Inventory?.Receive(kind, bonus);
        }
    }
}
