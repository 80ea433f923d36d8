using Marquee.Commons.Looting;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Progression.Upgrades;

/// <summary>
/// The pay-as-you-stand upgrade area: while the player stands still in it, money trickles from the inventory into
/// a deposit kept for the node, a little more each frame, and the node goes up as soon as the deposit holds the
/// whole price. Deposits are saved with the balances, so a price can be paid over several visits and runs.
/// </summary>
public sealed class ModelUpgradeTriggerPartial : ModelUpgradeArea
{
    /// <summary>Prefix of the deposit account's id; the node's guid follows, then each lootable's guid.</summary>
    public const string AccountPrefix = "upgrade_";

    /// <summary>How much the per-frame payment grows on every paying frame.</summary>
    public float payAcceleration = 0.02f;

    private readonly DepositPayment _payment;
    private LootAccount? _account;

    public ModelUpgradeTriggerPartial() => _payment = new DepositPayment(this);

    /// <summary>The node's deposit: "upgrade_" + node guid, one saved balance per lootable; null without a node.</summary>
    public LootAccount? Account => _account ??= node is null ? null : new LootAccount(AccountPrefix + node.guid);

    /// <summary>The most one frame may pay of one lootable; 1 on entering, growing while paying.</summary>
    public float PayStep { get; private set; } = 1f;

    /// <summary>Paying frames since the step was last 1.</summary>
    public int PayingFrames { get; private set; }

    /// <summary>The share of the next level's price already deposited.</summary>
    public ObservableData<float> UpgradeProgress { get; } = new(0f);

    /// <summary>Shows the next level's missing amount and deposited share; at the highest level both keep their last values.</summary>
    internal void RefreshDeposit()
    {
        if (node?.NextUpgrade is not { } next || Account is not { } account)
            return;
        UpgradeLabel.Value = next.BuildEstimateLabel(account);
        UpgradeProgress.Value = DepositPayment.Asked(next) > 0 ? next.CalculateProgress(account) : 1f;
    }

    /// <summary>Back to one unit a frame: on entering, and once a level is paid.</summary>
    internal void ResetStep()
    {
        PayStep = 1f;
        PayingFrames = 0;
    }

    protected override void Awake()
    {
        if (node is null)
            Log.Warning("Partial upgrade area has no progression node", this);
        else if (string.IsNullOrEmpty(node.guid))
            Log.Warning($"Partial upgrade area's node {node} has no guid: its deposit would share keys with others", this);
    }

    protected override void Start()
    {
        base.Start();
        ListenToTrigger();
    }

    /// <summary>What is still missing of the next level's price, and the share deposited.</summary>
    protected override void ShowPrice() => RefreshDeposit();

    protected override void OnEnter()
    {
        if (!CanUpgrade.Value || node?.NextUpgrade is null)
            return;
        UpgradeVisible.Value = true;
        ResetStep();
    }

    protected override void OnStay(TriggerInvoker invoker)
    {
        if (Moved(invoker))
            return;
        if (!CanUpgrade.Value || node?.NextUpgrade is null || !UpgradeVisible.Value)
            return;
        // Counted rather than summed, so the step is exact: 2 on the 50th frame, not 1.9999990.
        PayingFrames++;
        PayStep = 1f + (payAcceleration * PayingFrames);
        _payment.Tick(invoker);
    }
}
