using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Progression.Cards;

/// <summary>
/// The cards panel: shows one list at a time, a header over each group that has an unlocked card and a card for each
/// unlocked node under it. The items are made afresh at every show and after every purchase, so they always show the
/// current levels, prices, balances and unlocks.
/// </summary>
public sealed class ModelUILevelProgression : ModelBehaviour
{
    /// <summary>Template of one card.</summary>
    public ProgressionCard? cardTemplate;

    /// <summary>Template of one group header.</summary>
    public ProgressionHeader? headerTemplate;

    /// <summary>Where the items are made, in order.</summary>
    public Transform? listParent;

    private readonly Action _onClose;

    public ModelUILevelProgression() => _onClose = OnClose;

    public static ServiceContainer<ModelUILevelProgression> Container => Locator.Single<ModelUILevelProgression>();

    public ObservableData<bool> Visible { get; } = new(false);

    public ObservableData<string?> TitleLabel { get; } = new(null);

    public ObservableData<Color> TitleColor { get; } = new(default);

    /// <summary>Fired by the panel's close button.</summary>
    public Observable BtnClose { get; } = new();

    /// <summary>The items made for the list shown, headers and cards in order.</summary>
    public List<GameObject> Cards { get; } = [];

    /// <summary>The list shown (or last shown).</summary>
    public DataProgressionCardList? Content { get; set; }

    /// <summary>Shows <paramref name="content"/>, rebuilt from scratch.</summary>
    public void Show(DataProgressionCardList content)
    {
        Content = content;
        Refresh();
        Visible.Value = true;
    }

    /// <summary>Throws the items away and makes them again from <see cref="Content"/>.</summary>
    public void Refresh()
    {
        foreach (var item in Cards)
            GameObject.Destroy(item);
        Cards.Clear();
        if (Content is not { } content)
            return;
        TitleLabel.Value = content.titleLabel;
        TitleColor.Value = content.titleColor;
        foreach (var group in content.groups)
        {
            if (group is null)
                continue;
            if (group.IsUnlocked && headerTemplate is not null)
            {
                var header = GameObject.Instantiate(headerTemplate, listParent ?? Transform);
                header.Init(group);
                Cards.Add(header.GameObject);
            }

            foreach (var card in group.cards)
            {
                if (card is not { IsUnlocked: true } || cardTemplate is null)
                    continue;
                var item = GameObject.Instantiate(cardTemplate, listParent ?? Transform);
                item.Init(card);
                Cards.Add(item.GameObject);
            }
        }
    }

    protected override void Awake()
    {
        Container.Attach(this);
        if (cardTemplate is null || headerTemplate is null)
            Log.Warning("Cards panel lacks its card or header template: its lists show incomplete", this);
    }

    protected override void Start() => BtnClose.AddListener(_onClose);

    protected override void OnDestroy()
    {
        BtnClose.RemoveListener(_onClose);
        Container.Detach(this);
    }

    private void OnClose() => Visible.Value = false;
}
