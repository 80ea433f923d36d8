using System.Globalization;
using System.Text;
using Marquee.Commons.Ads;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Tasks;

namespace Marquee.Commons.Progression.Cards;

/// <summary>
/// One upgrade card in the cards panel: the node's level and the price of its next one, a buy button while the
/// balance covers it and a rewarded button while a rewarded service is ready. A purchase raises the node and, a
/// moment later, rebuilds the whole panel.
/// </summary>
public sealed class ProgressionCard : ModelBehaviour
{
    /// <summary>The card's title: its name and the level a purchase would reach.</summary>
    public const string TitleFormat = "{0} {1}";

    /// <summary>The level label: the level and the highest one.</summary>
    public const string LevelFormat = "{0}/{1}";

    /// <summary>The price label at the highest level.</summary>
    public const string MaxLabel = "MAX";

    /// <summary>Milliseconds of real time between a purchase and the panel's rebuild.</summary>
    public const int RefreshDelayMs = 100;

    private static readonly CompositeFormat TitleText = CompositeFormat.Parse(TitleFormat);
    private static readonly CompositeFormat LevelText = CompositeFormat.Parse(LevelFormat);

    private readonly Action _onBuy;
    private readonly Action _onRewarded;
    private ProgressionNode? _node;
    private ModelUILevelProgression? _panel;

    public ProgressionCard()
    {
        _onBuy = OnBuy;
        _onRewarded = OnRewarded;
    }

    public static ServiceInventory? Inventory => ServiceInventory.Container.Instance;

    public static IRewarded? Rewarded => Locator.Resolve<IRewarded>();

    /// <summary>The panel the card belongs to: the nearest above it.</summary>
    public ModelUILevelProgression? Panel => _panel ??= GetComponentInParent<ModelUILevelProgression>(includeInactive: true);

    /// <summary>The node the card shows and a purchase raises; none before <see cref="Init"/>.</summary>
    public ProgressionNode? Node => _node;

    public ObservableData<string?> Icon { get; } = new(null);

    public ObservableData<string?> Title { get; } = new(null);

    public ObservableData<string?> Description { get; } = new(null);

    public ObservableData<string?> LevelLabel { get; } = new(null);

    public ObservableData<string?> CostLabel { get; } = new(null);

    public ObservableData<bool> BuyVisible { get; } = new(false);

    public ObservableData<bool> RwVisible { get; } = new(false);

    public Observable BtnBuy { get; } = new();

    public Observable BtnRewarded { get; } = new();

    public void Init(DataProgressionCard data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _node = data.node;
        Icon.Value = data.icon;
        Title.Value = string.Format(CultureInfo.InvariantCulture, TitleText, data.title, (_node?.NodeLevel.Value ?? 0) + 1);
        Description.Value = data.description;
        UpdateList();
    }

    /// <summary>Shows the level, the next price and which buttons apply.</summary>
    public void UpdateList()
    {
        if (_node is not { } node)
            return;
        var level = node.NodeLevel.Value;
        var highest = node.upgrades.Count;
        LevelLabel.Value = string.Format(CultureInfo.InvariantCulture, LevelText, level, highest);
        if (level < highest)
        {
            var next = node.NextUpgrade;
            CostLabel.Value = next?.BuildUpgradeLabel() ?? string.Empty;
            BuyVisible.Value = next is not null && Inventory is { } inventory && inventory.CanPay(next.cost ?? []);
            RwVisible.Value = Rewarded is { Ready.Value: true };
            return;
        }

        CostLabel.Value = MaxLabel;
        BuyVisible.Value = false;
        RwVisible.Value = false;
    }

    protected override void Awake()
    {
        BtnBuy.AddListener(_onBuy);
        BtnRewarded.AddListener(_onRewarded);
    }

    protected override void OnDestroy()
    {
        BtnBuy.RemoveListener(_onBuy);
        BtnRewarded.RemoveListener(_onRewarded);
    }

    private void OnBuy() => Buy().Forget();

    /// <summary>Pays the next level's price and raises the node; a refused payment changes nothing.</summary>
    private async GameTask Buy()
    {
        if (_node is not { NextUpgrade: { } next } node || Inventory is not { } inventory || !inventory.TryPay(next.cost ?? []))
            return;
        node.Upgrade();
        await Wait.Milliseconds(RefreshDelayMs, this);
        Panel?.Refresh();
    }

    private void OnRewarded()
    {
        if (_node is not { NextUpgrade: not null } node || Rewarded is not { } rewarded)
            return;

        // The reward may come long after the press (an intermission plays first): it raises the node and rebuilds
        // the panel whether or not this card is still there.
        var panel = Panel;
        rewarded.Show(() => Grant(node, panel).Forget());
    }

    private static async GameTask Grant(ProgressionNode node, ModelUILevelProgression? panel)
    {
        node.Upgrade();
        if (panel is null)
            return;
        await Wait.Milliseconds(RefreshDelayMs, panel);
        panel.Refresh();
    }
}
