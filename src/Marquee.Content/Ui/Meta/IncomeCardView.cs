using System.Numerics;
using Marquee.Commons.PassiveIncome;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;

namespace Marquee.Content.Ui.Meta;

/// <summary>One income card: its icon and title, a bar filling toward its limit with what it holds, and a collect button.</summary>
public static class IncomeCardView
{
    public const float Height = 104f;

    public const float IconSide = 64f;

    public static readonly Vector2 ButtonSize = new(150, 52);

    public const string CollectCaption = "<b>COLLECT</b>";

    public static ModelPassiveIncomeCard CreateTemplate()
    {
        var root = Template.Create("Income Card");
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<LayoutElement>().preferredHeight = Height;
        var card = root.AddComponent<ModelPassiveIncomeCard>();
        Shapes.Rounded(rect, HudStyle.PanelLight, MetaStyle.RowRadius);

        var left = new Vector2(0, 0.5f);
        var badge = UiBuilder.Pinned(rect, "Badge", left, new Vector2(14, 0), new Vector2(IconSide + 12, IconSide + 12));
        UiBuilder.Decor(badge, HudStyle.Panel, HudSprites.Circle);
        var icon = UiBuilder.Element(badge, "Icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(IconSide, IconSide) * 0.8f);
        UiBind.Sprite(UiBuilder.Decor(icon, Color.White, HudSprites.Coin), nameof(ModelPassiveIncomeCard.SpriteIcon), HudSprites.Coin);

        var textLeft = IconSide + 40;
        var barWidth = -textLeft - ButtonSize.X - 40;
        var title = UiBuilder.Element(rect, "Title", new Vector2(0, 1), Vector2.One, new Vector2(textLeft, -12), new Vector2(barWidth, 36));
        title.pivot = new Vector2(0, 1);
        var titleText = UiBuilder.Text(title, string.Empty, HudStyle.TitleSize, HudStyle.Text, TextAnchor.MiddleLeft);
        titleText.wrapping = false;
        UiBind.Label(titleText, nameof(ModelPassiveIncomeCard.LabelTitle), "<b>{0}</b>");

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
