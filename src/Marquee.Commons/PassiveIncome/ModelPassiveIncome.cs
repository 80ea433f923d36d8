using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.PassiveIncome;

/// <summary>
/// The income panel: one card per entry of <see cref="data"/>, made on its first frame. Opening it shows what each
/// card holds as of that moment; the amounts are not counted on while it stays open, only when a card is collected.
/// </summary>
public sealed class ModelPassiveIncome : ModelBehaviour
{
    /// <summary>The cards, in the order they are shown.</summary>
    public List<PassiveIncomeData> data = [];

    /// <summary>Template of one card.</summary>
    public ModelPassiveIncomeCard? cardTemplate;

    /// <summary>The layout container the cards are made in.</summary>
    public Transform? group;

    private readonly Action _onShow;
    private readonly Action _onClose;

    public ModelPassiveIncome()
    {
        _onShow = OnShow;
        _onClose = OnClose;
    }

    /// <summary>The income panels in play, for whatever looks for the HUD's income button.</summary>
    public static Filter<ModelPassiveIncome> Filter => Locator.Filter<ModelPassiveIncome>();

    public ObservableData<bool> Visible { get; } = new(false);

    /// <summary>Opens the panel.</summary>
    public Observable ChannelShow { get; } = new();

    /// <summary>Closes the panel.</summary>
    public Observable ChannelClose { get; } = new();

    /// <summary>The cards made, in <see cref="data"/> order.</summary>
    public List<ModelPassiveIncomeCard> Cards { get; } = [];

    protected override void Start()
    {
        if (cardTemplate is null)
            Log.Warning("Income panel has no card template: it shows no cards", this);
        else
            MakeCards(cardTemplate);
        ChannelShow.AddListener(_onShow);
        ChannelClose.AddListener(_onClose);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    protected override void OnDestroy()
    {
        ChannelShow.RemoveListener(_onShow);
        ChannelClose.RemoveListener(_onClose);
    }

    private void MakeCards(ModelPassiveIncomeCard template)
    {
        var parent = group ?? Transform;
        foreach (var entry in data)
        {
            if (entry is null)
                continue;
            var card = GameObject.Instantiate(template, parent);
            card.Init(entry);
            Cards.Add(card);
        }
    }

    private void OnShow()
    {
        Visible.Value = true;
        foreach (var card in Cards)
            card.Refresh();
    }

    private void OnClose() => Visible.Value = false;
}
