using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;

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
        var root = Template.Create("Card");
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<LayoutElement>().preferredHeight = Height;
        var card = root.AddComponent<ProgressionCard>();
        Shapes.Rounded(rect, HudStyle.PanelLight, MetaStyle.RowRadius);

        var left = new Vector2(0, 0.5f);
        var badge = UiBuilder.Pinned(rect, "Badge", left, new Vector2(14, 0), new Vector2(IconSide + 12, IconSide + 12));
        UiBuilder.Decor(badge, HudStyle.Panel, HudSprites.Circle);
        var icon = UiBuilder.Element(badge, "Icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(IconSide, IconSide) * 0.8f);
        UiBind.Sprite(UiBuilder.Decor(icon, Color.White, HudSprites.Star), nameof(ProgressionCard.Icon), HudSprites.Star);

        Texts(rect);
        Actions(rect);
        return card;
    }

    private static void Texts(RectTransform rect)
    {
        var textLeft = IconSide + 40;
        Row(rect, "Title", textLeft, 10, 38, HudStyle.TitleSize, HudStyle.Text, nameof(ProgressionCard.Title), "<b>{0}</b>");
        Row(rect, "Description", textLeft, 48, 30, HudStyle.SmallSize, HudStyle.Muted, nameof(ProgressionCard.Description), "{0}");
        Row(rect, "Level", textLeft, 78, 26, HudStyle.SmallSize, HudStyle.Gold, nameof(ProgressionCard.LevelLabel), "LEVEL <b>{0}</b>");
    }

    /// <summary>A line of text <paramref name="top"/> below the card's top, from <paramref name="left"/> to the actions.</summary>
    private static void Row(RectTransform rect, string name, float left, float top, float height, float size, Color color, string property, string mask)
    {
        var row = UiBuilder.Element(rect, name, new Vector2(0, 1), Vector2.One, new Vector2(left, -top), new Vector2(-left - ActionsWidth - 30, height));
        row.pivot = new Vector2(0, 1);
        var text = UiBuilder.Text(row, string.Empty, size, color, TextAnchor.MiddleLeft);
        text.wrapping = false;
        UiBind.Label(text, property, mask);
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
