using System.Numerics;
using Marquee.Commons.Boosters;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// One booster card: its icon and title; while offered, a rewarded button and a bar running down the offer's time;
/// while its booster runs, the time left as "mm:ss". Collapsed, it leaves the column.
/// </summary>
public static class BoosterCardView
{
    public const float Height = 96f;

    public const float IconSide = 60f;

    public static readonly Vector2 ButtonSize = new(124, 42);

    public const string ActiveCaption = "ACTIVE";

    /// <summary>Room for the clock's icon and "mm:ss".</summary>
    public const float ClockWidth = 140f;

    public static ModelBoosterCard Build(RectTransform column, BoosterCardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var row = UiBuilder.Element(column, "Booster " + data.booster, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        row.GameObject.AddComponent<LayoutElement>().preferredHeight = Height;
        var card = row.GameObject.AddComponent<ModelBoosterCard>();
        card.booster = data.booster;
        card.offerAllowed = data.offerAllowed;
        card.offerDuration = data.offerDuration;
        card.rewardedDuration = data.rewardedDuration;
        row.GameObject.AddComponent<VMLayoutElementExclude>().property = nameof(ModelBoosterCard.Collapse);

        // The card's own object stays active (its model must go on ticking); the body shows or goes.
        var body = UiBuilder.Stretch(row, "Body");
        UiBind.Active(body, nameof(ModelBoosterCard.Collapse), invert: true);
        Shapes.Rounded(body, HudStyle.Panel, MetaStyle.RowRadius);
        // A lighter disc on the card's dark body, a little tighter than the menus' rows have it.
        CardParts.Badge(body, 12, IconSide, 8, 0.75f, HudStyle.PanelLight, nameof(ModelBoosterCard.Icon), MetaStyle.BoosterSprite);

        var textLeft = IconSide + 30;
        CardParts.Line(body, "Title", textLeft, 10, 8, 34, HudStyle.CounterSize, HudStyle.Gold, nameof(ModelBoosterCard.Title), "<b>{0}</b>");
        Offer(body, textLeft);
        Running(body, textLeft);
        return card;
    }

    private static void Offer(RectTransform body, float textLeft)
    {
        var offer = UiBuilder.Stretch(body, "Offer");
        UiBind.Active(offer, nameof(ModelBoosterCard.OfferActive));
        var button = UiBuilder.Pinned(offer, "Activate", Vector2.Zero, new Vector2(textLeft, 18), ButtonSize);
        MetaButtons.Rewarded(button, nameof(ModelBoosterCard.BtnActivate), size: HudStyle.CounterSize);
        var bar = UiBuilder.Element(offer, "Time", Vector2.Zero, new Vector2(1, 0), new Vector2(0, 6), new Vector2(-36, 6));
        bar.pivot = new Vector2(0.5f, 0);
        UiBind.Fill(UiBuilder.HorizontalFill(bar, MetaStyle.Rewarded), nameof(ModelBoosterCard.OfferProgress));
    }

    private static void Running(RectTransform body, float textLeft)
    {
        var running = UiBuilder.Stretch(body, "Running");
        UiBind.Active(running, nameof(ModelBoosterCard.BoosterActive));
        // The icon beside the time rather than in its text: the label then changes to a kept text every second.
        UiBuilder.Decor(UiBuilder.Pinned(running, "Clock Icon", Vector2.Zero, new Vector2(textLeft, 20), new Vector2(32, 32)), Color.White, MetaStyle.ClockSprite);
        var clock = UiBuilder.Pinned(running, "Clock", Vector2.Zero, new Vector2(textLeft + 40, 14), new Vector2(ClockWidth - 40, 44));
        var time = UiBuilder.Text(clock, string.Empty, HudStyle.AmountSize, HudStyle.Text, TextAnchor.MiddleLeft);
        time.wrapping = false;
        UiBind.Label(time, nameof(ModelBoosterCard.BoosterEstimate));
        var caption = UiBuilder.Pinned(running, "Active", new Vector2(1, 0), new Vector2(-14, 22), new Vector2(76, 26));
        UiBuilder.Text(caption, ActiveCaption, HudStyle.SmallSize, HudStyle.Claim, TextAnchor.MiddleRight).wrapping = false;
    }
}
