using System.Globalization;
using System.Numerics;
using System.Text;
using Marquee.Commons.Ads;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Commons.Vibration;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Progression.Upgrades;

/// <summary>
/// The pay-to-build area on the floor. Standing still in it for <see cref="duration"/> seconds pays the whole price
/// of the node's next level at once and raises the node; a player who could not pay on entering gets the level
/// through a rewarded ad instead, plus a quarter of the price as a bonus. One visit gives at most one level.
/// </summary>
public sealed class ModelUpgradeTrigger : ModelBehaviour
{
    /// <summary>Share of the price a rewarded upgrade pays out.</summary>
    public const float RewardedBonusPart = 0.25f;

    /// <summary>Moving this far in the ground plane between two frames pauses the fill.</summary>
    public const float StillDistance = 0.01f;

    /// <summary>The level label from level 1 on.</summary>
    public const string LevelFormat = "LEVEL {0}";

    /// <summary>The node this area upgrades.</summary>
    public ProgressionNode? node;

    /// <summary>Title at level 0 and the upgrade type.</summary>
    public string label = "BUILD";

    /// <summary>Sprite shown on the marker.</summary>
    public string icon = string.Empty;

    /// <summary>Seconds the player must stand still to complete one upgrade.</summary>
    public float duration = 3f;

    /// <summary>Seconds between the light pulses while the fill runs.</summary>
    public float vibrationStep = 0.5f;

    private static readonly CompositeFormat LevelText = CompositeFormat.Parse(LevelFormat);

    private readonly Action<SignalTrigger> _onTrigger;
    private readonly Action<int> _onProgress;
    private Collider? _hitbox;

    public ModelUpgradeTrigger()
    {
        _onTrigger = OnTrigger;
        _onProgress = OnProgress;
    }

    public static Filter<ModelUpgradeTrigger> Filter => Locator.Filter<ModelUpgradeTrigger>();

    public static ServiceInventory? Inventory => Locator.Resolve<ServiceInventory>();

    public static ServiceVibration? Vibration => Locator.Resolve<ServiceVibration>();

    public static IRewarded? Rewarded => Locator.Resolve<IRewarded>();

    public static IInterstitialRunner? Runner => Locator.Resolve<IInterstitialRunner>();

    /// <summary>The collider on the area's own object, looked up once found.</summary>
    public Collider? Hitbox => _hitbox ??= GetComponent<Collider>();

    /// <summary>Where the character stood at the previous stay frame.</summary>
    public Vector3 ActivatorPos { get; private set; }

    /// <summary>Seconds since the last light pulse of this visit.</summary>
    public float HapticTimer { get; private set; }

    public ObservableData<int>? NodeLevel => node?.NodeLevel;

    /// <summary>Progress of the stand-still fill, 0 to 1.</summary>
    public ObservableData<float> Accumulation { get; } = new(0f);

    /// <summary>The player is inside and an upgrade is under way.</summary>
    public ObservableData<bool> UpgradeVisible { get; } = new(false);

    /// <summary>The player could pay the price on entering; otherwise the rewarded path is offered.</summary>
    public ObservableData<bool> CanPay { get; } = new(false);

    /// <summary>The node is unlocked and below its highest level.</summary>
    public ObservableData<bool> CanUpgrade { get; } = new(false);

    public ObservableData<string?> UpgradeLabel { get; } = new(null);

    public ObservableData<string?> LevelLabel { get; } = new(null);

    public ObservableData<string?> RewardedBonus { get; } = new(null);

    public ObservableData<string?> UpgradeType { get; } = new(null);

    public ObservableData<string?> UpgradeImage { get; } = new(null);

    /// <summary>Fed by the area's <see cref="TriggerArea"/>.</summary>
    public Observable<SignalTrigger> ChannelTrigger { get; } = new();

    protected override void Awake()
    {
        ChannelTrigger.AddListener(_onTrigger);
        if (node is null)
            Log.Warning("Upgrade area has no progression node", this);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    protected override void Start() => node?.NodeLevel.AddListener(_onProgress);

    // The node lives for the whole run: a destroyed area must stop listening to it.
    protected override void OnDestroy() => node?.NodeLevel.RemoveListener(_onProgress);

    private void OnTrigger(SignalTrigger signal)
    {
        switch (signal.State)
        {
            case TriggerState.Enter:
                OnEnter();
                break;
            case TriggerState.Stay:
                OnStay(signal.Invoker);
                break;
            default:
                OnExit();
                break;
        }
    }

    private void OnProgress(int level)
    {
        if (node is null)
            return;
        CanUpgrade.Value = node.IsUnlocked && level < node.upgrades.Count;
        LevelLabel.Value = level < 1 ? label : string.Format(CultureInfo.InvariantCulture, LevelText, level);
        UpgradeImage.Value = icon;
        UpgradeType.Value = label;
        var next = node.NextUpgrade;
        UpgradeLabel.Value = next?.BuildUpgradeLabel();
        RewardedBonus.Value = next?.BuildRewardedBonus(RewardedBonusPart);
    }

    private void OnEnter()
    {
        if (!CanUpgrade.Value || node?.NextUpgrade is not { } next)
            return;
        CanPay.Value = Inventory is { } inventory && inventory.CanPay(next.cost ?? []);
        UpgradeVisible.Value = true;
        Accumulation.Value = 0f;
        HapticTimer = 0f;
    }

    private void OnStay(TriggerInvoker invoker)
    {
        var previous = ActivatorPos;
        ActivatorPos = invoker.Transform.Position;
        if (Helper.SqrDistance(previous, ActivatorPos) >= StillDistance * StillDistance || node?.NextUpgrade is null)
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

    private void OnExit()
    {
        Accumulation.Value = 0f;
        UpgradeVisible.Value = false;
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
