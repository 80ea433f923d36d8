/*
 * Builds the row that IncomePanelView.Build stores as its panel's card template. CreateTemplate
 * lays a badge, a title, a bar and a button on one rectangle and ties them by member name to the
 * ModelPassiveIncomeCard made with it. The view keeps no state of its own: what changes on a card
 * reaches it through those bindings.
 */
using System.Numerics;
using Marquee.Commons.PassiveIncome;

namespace Marquee.Content.Ui.Meta;

/// <summary>One income card: its icon and title, a bar filling toward its limit with what it holds, and a collect button.</summary>
public static class IncomeCardView
{
    /// <summary>
    /// IncomePanelView.Build sizes its window from this: three cards take 3 * (104 + 12) = 348
    /// units of its height.
    /// </summary>
    public const float Height = 104f;

    public const float IconSide = 64f;

    public static readonly Vector2 ButtonSize = new(150, 52);

    public const string CollectCaption = "<b>COLLECT</b>";

    public static ModelPassiveIncomeCard CreateTemplate()
    {
        var (rect, card) = CardParts.Row<ModelPassiveIncomeCard>("Income Card", Height);
        Shapes.Rounded(rect, HudStyle.PanelLight, MetaStyle.RowRadius);

        CardParts.Badge(rect, IconSide, nameof(ModelPassiveIncomeCard.SpriteIcon), HudSprites.Coin);

        // The title and the bar run from beside the badge to the collect button.
        var textLeft = IconSide + 40;
        var right = ButtonSize.X + 40;
        // Negative because the bar's anchors span the row, so this is added to the row's width:
        // -104 - 190 = -294 leaves 306 on a row 600 wide.
        var barWidth = -textLeft - right;
        CardParts.Line(rect, "Title", textLeft, right, 12, 36, HudStyle.TitleSize, HudStyle.Text, nameof(ModelPassiveIncomeCard.LabelTitle), "<b>{0}</b>");

        var bar = UiBuilder.Element(rect, "Bar", new Vector2(0, 0), new Vector2(1, 0), new Vector2(textLeft, 18), new Vector2(barWidth, 36));
        bar.pivot = Vector2.Zero;
        Shapes.Pill(bar, HudStyle.BarBack, bar.sizeDelta.Y);
        var fill = UiBuilder.Stretch(bar, "Fill");
        fill.sizeDelta = LevelBarView.FillInset;
        UiBind.Fill(UiBuilder.HorizontalFill(fill, HudStyle.Gold), nameof(ModelPassiveIncomeCard.FillProgress));
        var amount = UiBuilder.Text(UiBuilder.Stretch(bar, "Amount"), string.Empty, HudStyle.CounterSize, HudStyle.Text);
        amount.wrapping = false;
        UiBind.Label(amount, nameof(ModelPassiveIncomeCard.LabelAccumulations), "<b>{0}</b>");

        var collect = UiBuilder.Pinned(rect, "Collect", new Vector2(1, 0.5f), new Vector2(-16, 0), ButtonSize);
        MetaButtons.Pill(collect, HudStyle.Claim, nameof(ModelPassiveIncomeCard.ChannelCollect), CollectCaption, HudStyle.CounterSize);
        return card;
    }
}
