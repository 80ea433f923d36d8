using System.Globalization;
using System.Numerics;
using System.Text;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Progression.Upgrades;

/// <summary>
/// The pay-as-you-stand upgrade area: while the player stands still in it, money trickles from the inventory into
/// a deposit kept for the node, a little more each frame, and the node goes up as soon as the deposit holds the
/// whole price. Deposits are saved with the balances, so a price can be paid over several visits and runs.
/// </summary>
public sealed class ModelUpgradeTriggerPartial : ModelBehaviour
{
    /// <summary>Prefix of the deposit account's id; the node's guid follows, then each lootable's guid.</summary>
    public const string AccountPrefix = "upgrade_";

    /// <summary>The node this area upgrades.</summary>
    public ProgressionNode? node;

    /// <summary>Title at level 0 and the upgrade type.</summary>
    public string label = "BUILD";

    /// <summary>Sprite shown on the marker.</summary>
    public string icon = string.Empty;

    /// <summary>How much the per-frame payment grows on every paying frame.</summary>
    public float payAcceleration = 0.02f;

    private static readonly CompositeFormat LevelText = CompositeFormat.Parse(ModelUpgradeTrigger.LevelFormat);

    private readonly Action<SignalTrigger> _onTrigger;
    private readonly Action<int> _onProgress;
    private readonly DepositPayment _payment;
    private LootAccount? _account;

    public ModelUpgradeTriggerPartial()
    {
        _onTrigger = OnTrigger;
        _onProgress = OnProgress;
        _payment = new DepositPayment(this);
    }

    /// <summary>The node's deposit: "upgrade_" + node guid, one saved balance per lootable; null without a node.</summary>
    public LootAccount? Account => _account ??= node is null ? null : new LootAccount(AccountPrefix + node.guid);

    /// <summary>Where the character stood at the previous stay frame.</summary>
    public Vector3 ActivatorPos { get; private set; }

    /// <summary>The most one frame may pay of one lootable; 1 on entering, growing while paying.</summary>
    public float PayStep { get; private set; } = 1f;

    /// <summary>Paying frames since the step was last 1.</summary>
    public int PayingFrames { get; private set; }

    public ObservableData<int>? NodeLevel => node?.NodeLevel;

    /// <summary>The player is inside and can pay toward a level.</summary>
    public ObservableData<bool> UpgradeVisible { get; } = new(false);

    /// <summary>The node is unlocked and below its highest level.</summary>
    public ObservableData<bool> CanUpgrade { get; } = new(false);

    /// <summary>What is still missing of the next level's price, as rich text.</summary>
    public ObservableData<string?> UpgradeLabel { get; } = new(null);

    /// <summary>The share of the next level's price already deposited.</summary>
    public ObservableData<float> UpgradeProgress { get; } = new(0f);

    public ObservableData<string?> LevelLabel { get; } = new(null);

    public ObservableData<string?> UpgradeType { get; } = new(null);

    public ObservableData<string?> UpgradeImage { get; } = new(null);

    /// <summary>Fed by the area's <see cref="TriggerArea"/>.</summary>
    public Observable<SignalTrigger> ChannelTrigger { get; } = new();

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
        node?.NodeLevel.AddListener(_onProgress);
        ChannelTrigger.AddListener(_onTrigger);
    }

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
                UpgradeVisible.Value = false;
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
        RefreshDeposit();
    }

    private void OnEnter()
    {
        if (!CanUpgrade.Value || node?.NextUpgrade is null)
            return;
        UpgradeVisible.Value = true;
        ResetStep();
    }

    private void OnStay(TriggerInvoker invoker)
    {
        var previous = ActivatorPos;
        ActivatorPos = invoker.Transform.Position;
        var still = ModelUpgradeTrigger.StillDistance;
        if (Helper.SqrDistance(previous, ActivatorPos) >= still * still)
            return;
        if (!CanUpgrade.Value || node?.NextUpgrade is null || !UpgradeVisible.Value)
            return;
        // Counted rather than summed, so the step is exact: 2 on the 50th frame, not 1.9999990.
        PayingFrames++;
        PayStep = 1f + (payAcceleration * PayingFrames);
        _payment.Tick(invoker);
    }
}
