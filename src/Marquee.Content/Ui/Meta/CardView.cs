using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// One upgrade card: the node's icon, its title with the level a purchase reaches, its description and level, and on
/// the right the price over a buy button (while the balance covers it) and a rewarded button (while one is ready).
/// </summary>
public static class CardView
{
    public const float Height = 112f;

    public const float IconSide = 72f;

    /// <summary>Width of the column of price and buttons.</summary>
    public const float ActionsWidth = 250f;

    public static readonly Vector2 ButtonSize = new(118, 46);

    public const string BuyCaption = "<b>BUY</b>";

    public static ProgressionCard CreateTemplate()
    {
        var (rect, card) = CardParts.Row<ProgressionCard>("Card", Height);
        Shapes.Rounded(rect, HudStyle.PanelLight, MetaStyle.RowRadius);

        CardParts.Badge(rect, IconSide, nameof(ProgressionCard.Icon), HudSprites.Star);

        Texts(rect);
        Actions(rect);
        return card;
    }

    private static void Texts(RectTransform rect)
    {
        // Each line runs from beside the badge to the actions.
        var textLeft = IconSide + 40;
        var right = ActionsWidth + 30;
        CardParts.Line(rect, "Title", textLeft, right, 10, 38, HudStyle.TitleSize, HudStyle.Text, nameof(ProgressionCard.Title), "<b>{0}</b>");
        CardParts.Line(rect, "Description", textLeft, right, 48, 30, HudStyle.SmallSize, HudStyle.Muted, nameof(ProgressionCard.Description), "{0}");
        CardParts.Line(rect, "Level", textLeft, right, 78, 26, HudStyle.SmallSize, HudStyle.Gold, nameof(ProgressionCard.LevelLabel), "LEVEL <b>{0}</b>");
    }

    private static void Actions(RectTransform rect)
    {
        var right = new Vector2(1, 0.5f);
        var column = UiBuilder.Pinned(rect, "Actions", right, new Vector2(-14, 0), new Vector2(ActionsWidth, Height - 16));

        var priceRect = UiBuilder.Pinned(column, "Price", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ActionsWidth, 38));
        var price = UiBuilder.Text(priceRect, string.Empty, HudStyle.TitleSize, HudStyle.Gold);
        price.wrapping = false;
        UiBind.Label(price, nameof(ProgressionCard.CostLabel), "<b>{0}</b>");

        var buy = UiBuilder.Pinned(column, "Buy", Vector2.Zero, Vector2.Zero, ButtonSize);
        MetaButtons.Pill(buy, HudStyle.Claim, nameof(ProgressionCard.BtnBuy), BuyCaption, HudStyle.CounterSize);
        UiBind.Active(buy, nameof(ProgressionCard.BuyVisible));

        var rewarded = UiBuilder.Pinned(column, "Rewarded", new Vector2(1, 0), Vector2.Zero, ButtonSize);
        // The card asks the rewarded service itself: its button only signals.
        MetaButtons.Offer(rewarded, nameof(ProgressionCard.BtnRewarded), size: HudStyle.CounterSize);
        UiBind.Active(rewarded, nameof(ProgressionCard.RwVisible));
    }
}
