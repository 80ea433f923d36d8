/*
 * Builds the object tree of the rewarded break: a ServiceIntermission and a canvas under it that
 * shows the service's state. Build adds the service and a CollectionProgram to the root, then lays
 * down the curtain, the marquee and the footer in that order. The title card and the feature share
 * the marquee's screen and swap on one flag, while the bar, the countdown and the leave button sit
 * on the canvas itself. No time is kept here: the changing widgets are bound by name to the
 * service's members.
 */
using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Input;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// The intermission, the desktop's rewarded service and its screen: a red curtain over everything, a marquee with
/// light bulbs showing the title card and then the collection's films one by one, the time left, and a button to
/// leave without the reward. It lives with the global services, since every rewarded button of every level uses it.
/// </summary>
public static class IntermissionView
{
    /// <summary>
    /// The outer size, gold rim included; the title card's lines also take their width from it, 860
    /// - 80 = 780.
    /// </summary>
    public static readonly Vector2 MarqueeSize = new(860, 440);

    /// <summary>Folds of the curtain across the screen.</summary>
    public const int Folds = 16;

    /// <summary>Bulbs along the marquee's top and bottom edges.</summary>
    public const int Bulbs = 15;

    public const string Heading = "<b>INTERMISSION</b>";

    public const string Presents = "MARQUEE PICTURES PRESENTS";

    public const string Promise = "Sit back: your reward comes when the lights go up";

    public const string LeaveCaption = "<b>LEAVE</b>  no reward";

    /// <summary>Puts the service, its program and its screen on <paramref name="root"/> (a template of the global services).</summary>
    public static ServiceIntermission Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var service = root.AddComponent<ServiceIntermission>();
        root.AddComponent<CollectionProgram>();
        var canvas = UiBuilder.Canvas(root.Transform, "Intermission Canvas", MetaStyle.IntermissionSortingOrder);
        // One flag drives both the canvas and the input lock, so touch input is held for just as
        // long as the screen is up.
        canvas.GameObject.AddComponent<VMCanvas>().property = nameof(ServiceIntermission.Visible);
        canvas.GameObject.AddComponent<VMTouchInputLocker>().property = nameof(ServiceIntermission.Visible);
        // Goes in before the marquee and the footer so that it lies behind them.
        Curtain(canvas);

        var centre = new Vector2(0.5f, 0.5f);
        var marquee = UiBuilder.Element(canvas, "Marquee", centre, centre, new Vector2(0, 40), MarqueeSize);
        Shapes.Rounded(marquee, HudStyle.Gold, 30f);
        var screen = UiBuilder.Stretch(marquee, "Screen");
        // Taking 28 off each dimension leaves a gold rim 14 wide on every side and a screen of 832
        // by 412.
        screen.sizeDelta = new Vector2(-28, -28);
        // Full alpha, because the gold shape lies directly behind and would show through a
        // translucent screen.
        Shapes.Rounded(screen, HudStyle.BarBack.WithAlpha(1f), 20f);
        BulbRow(marquee, 1f);
        BulbRow(marquee, 0f);
        TitleCard(screen);
        Feature(screen);
        Footer(canvas);
        return service;
    }

    /// <summary>
    /// Colours the whole canvas, then lays lighter strips over it; the bare curtain between them
    /// makes the other folds.
    /// </summary>
    private static void Curtain(Canvas canvas)
    {
        UiBuilder.Image(canvas.RectTransform, MetaStyle.Curtain);
        // Stepping by two draws 8 strips for 16 folds. The strip at i = 2 is anchored from 2/16 to
        // 3/16 of the width, so the folds stretch with the screen; without the cast to float, i /
        // Folds would be an integer division and give 0.
        for (var i = 0; i < Folds; i += 2)
        {
            var fold = UiBuilder.Element(canvas, "Fold", new Vector2((float)i / Folds, 0), new Vector2((i + 1f) / Folds, 1), Vector2.Zero, Vector2.Zero);
            UiBuilder.Decor(fold, MetaStyle.CurtainFold);
        }
    }

    /// <summary>
    /// One row of bulbs centred on a horizontal edge of the marquee: an edge of 1 is the top, 0 the
    /// bottom.
    /// </summary>
    private static void BulbRow(RectTransform marquee, float edge)
    {
        for (var i = 0; i < Bulbs; i++)
        {
            // The half step keeps the row symmetric and off the corners: of 15 bulbs the first
            // sits at 0.5 / 15 = 0.033 of the width and the last at 14.5 / 15 = 0.967.
            var at = new Vector2((i + 0.5f) / Bulbs, edge);
            UiBuilder.Decor(UiBuilder.Element(marquee, "Bulb", at, at, Vector2.Zero, new Vector2(18, 18)), MetaStyle.Bulb, HudSprites.Circle);
        }
    }

    /// <summary>
    /// The opening card, whose pieces are placed by their distance from the screen's middle,
    /// positive upward.
    /// </summary>
    private static void TitleCard(RectTransform screen)
    {
        var card = UiBuilder.Stretch(screen, "Title Card");
        UiBind.Active(card, nameof(ServiceIntermission.TitleCard));
        var centre = new Vector2(0.5f, 0.5f);
        Line(card, "Presents", new Vector2(0, 110), 40, Presents, HudStyle.CounterSize, HudStyle.Muted);
        Line(card, "Heading", new Vector2(0, 20), 110, Heading, 84f, HudStyle.Gold);
        Line(card, "Promise", new Vector2(0, -80), 40, Promise, HudStyle.TitleSize, HudStyle.Text);
        UiBuilder.Decor(UiBuilder.Element(card, "Reel", centre, centre, new Vector2(0, -150), new Vector2(56, 56)), Color.White, MetaStyle.RewardedSprite);
    }

    private static void Feature(RectTransform screen)
    {
        var feature = UiBuilder.Stretch(screen, "Feature");
        // The title card's flag inverted, so the two cards filling the same screen are not shown
        // together.
        UiBind.Active(feature, nameof(ServiceIntermission.TitleCard), invert: true);
        var left = new Vector2(0, 0.5f);
        var poster = UiBuilder.Pinned(feature, "Poster", left, new Vector2(60, 0), new Vector2(250, 330));
        Shapes.Rounded(poster, HudStyle.PanelLight, MetaStyle.RowRadius);
        var picture = UiBuilder.Element(poster, "Picture", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 20), new Vector2(180, 180));
        UiBind.Sprite(UiBuilder.Decor(picture, Color.White, HudSprites.FilmReel), nameof(ServiceIntermission.FeatureIcon), HudSprites.FilmReel);
        UiBuilder.Decor(UiBuilder.Element(poster, "Star", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(44, 44)), Color.White, HudSprites.Star);

        // The poster starts 60 in and is 250 wide, ending at 310, so the text begins 40 beyond it.
        var textLeft = 350f;
        var tagline = Text(feature, "Tagline", textLeft, 80, 44, HudStyle.TitleSize, HudStyle.Gold);
        UiBind.Label(tagline, nameof(ServiceIntermission.FeatureTagline), "<b>{0}</b>");
        var title = Text(feature, "Title", textLeft, 0, 120, 52f, HudStyle.Text);
        // Text turns wrapping off; a film's title may need more than one line, so it is turned
        // back on here, within a height of 120.
        title.wrapping = true;
        UiBind.Label(title, nameof(ServiceIntermission.FeatureTitle), "<b>{0}</b>");
        Text(feature, "Only Here", textLeft, -90, 36, HudStyle.CounterSize, HudStyle.Muted).text = "Only at your cinema";
    }

    private static void Footer(Canvas canvas)
    {
        var bottom = new Vector2(0.5f, 0);
        // Offsets run from the middle of the canvas's bottom edge. Shifting the bar 60 left makes
        // room for the time beside it: the bar covers -380 to 260, the clock 280 to 320 and the
        // countdown 325 to 445.
        var bar = UiBuilder.Element(canvas, "Progress", bottom, bottom, new Vector2(-60, 122), new Vector2(640, 22));
        Shapes.Pill(bar, HudStyle.BarBack, bar.sizeDelta.Y);
        var fill = UiBuilder.Stretch(bar, "Fill");
        fill.sizeDelta = LevelBarView.FillInset;
        UiBind.Fill(UiBuilder.HorizontalFill(fill, HudStyle.Gold), nameof(ServiceIntermission.Progress));

        // The icon beside the time rather than in its text: the label then changes to a kept text every second.
        var icon = UiBuilder.Element(canvas, "Clock", bottom, bottom, new Vector2(300, 122), new Vector2(40, 40));
        UiBuilder.Decor(icon, Color.White, MetaStyle.ClockSprite);
        var clock = UiBuilder.Element(canvas, "Countdown", bottom, bottom, new Vector2(385, 122), new Vector2(120, 44));
        var countdown = UiBuilder.Text(clock, string.Empty, HudStyle.AmountSize, HudStyle.Text, TextAnchor.MiddleLeft);
        countdown.wrapping = false;
        UiBind.Label(countdown, nameof(ServiceIntermission.Countdown));

        var leave = UiBuilder.Element(canvas, "Leave", bottom, bottom, new Vector2(0, 56), new Vector2(260, 56));
        // A tap only signals BtnCancel; the screen goes away when the service's Visible flag
        // drops.
        MetaButtons.Pill(leave, HudStyle.Action, nameof(ServiceIntermission.BtnCancel), LeaveCaption, HudStyle.CounterSize);
    }

    /// <summary>
    /// A fixed, unwrapped line of the title card; at 780 wide it keeps 26 clear on each side of the
    /// 832 screen.
    /// </summary>
    private static void Line(RectTransform parent, string name, Vector2 at, float height, string text, float size, Color color)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var rect = UiBuilder.Element(parent, name, centre, centre, at, new Vector2(MarqueeSize.X - 80, height));
        UiBuilder.Text(rect, text, size, color).wrapping = false;
    }

    /// <summary>A line of the feature's text, <paramref name="left"/> from the screen's left edge, its middle <paramref name="y"/> above the screen's.</summary>
    private static Engine.UI.Widgets.Text Text(RectTransform parent, string name, float left, float y, float height, float size, Color color)
    {
        // The anchors span the parent's width, so the size is relative to it: with left at 350 the
        // label is 832 - 350 - 40 = 442 wide. The pivot set next makes left the label's starting
        // edge, not its middle.
        var rect = UiBuilder.Element(parent, name, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(left, y), new Vector2(-left - 40, height));
        rect.pivot = new Vector2(0, 0.5f);
        // Left empty for the caller, which binds a label to it or sets its text.
        var text = UiBuilder.Text(rect, string.Empty, size, color, TextAnchor.MiddleLeft);
        text.wrapping = false;
        return text;
    }
}
