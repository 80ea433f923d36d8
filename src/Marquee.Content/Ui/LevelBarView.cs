using System.Numerics;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui;

/// <summary>
/// The level's experience bar at the top centre: a gold badge with the number of the level the player is in, the bar
/// filling with gold, and "gathered/total". From the level loop's second round on, a tag under the badge says which
/// round it is.
/// </summary>
public static class LevelBarView
{
    /// <summary>Size of the whole strip in reference pixels.</summary>
    public static readonly Vector2 Size = new(360, 48);

    /// <summary>Size of the bar inside the strip.</summary>
    public static readonly Vector2 BarSize = new(200, 20);

    /// <summary>Side of the round level badge.</summary>
    public const float BadgeSide = 42f;

    /// <summary>How much smaller than the bar its gold is, across and up: clear of the round ends.</summary>
    public static readonly Vector2 FillInset = new(-12, -6);

    /// <summary>The small word over the level's number on the badge.</summary>
    public const string LevelCaption = "LEVEL";

    /// <summary>The word before the round's number on its tag.</summary>
    public const string RoundCaption = "ROUND";

    /// <summary>Size of the round's tag, which hangs under the strip from the badge's side.</summary>
    public static readonly Vector2 RoundTagSize = new(112, 24);

    /// <summary>Where the round's tag sits from the badge's lower left corner: level with the strip's edge, clear below it.</summary>
    public static readonly Vector2 RoundTagOffset = new(-4, -34);

    public static ModelLevelProgressBar Build(Component canvas, HudSettings settings)
    {
        var holder = UiBuilder.Stretch(canvas, "Level Bar");
        var model = holder.GameObject.AddComponent<ModelLevelProgressBar>();
        model.saveId = settings.levelSaveId;
        model.totalExperience = settings.levelExperience;
        model.upgradeOnComplete = settings.levelCompleteNode;

        var top = new Vector2(0.5f, 1);
        var strip = UiBuilder.Pinned(holder, "Strip", top, new Vector2(0, -HudStyle.Margin), Size);
        Shapes.Pill(strip, HudStyle.Panel, Size.Y);

        var left = new Vector2(0, 0.5f);
        Badge(UiBuilder.Pinned(strip, "Badge", left, new Vector2(4, 0), new Vector2(BadgeSide, BadgeSide)), settings.level);

        var bar = UiBuilder.Pinned(strip, "Bar", left, new Vector2(BadgeSide + 14, 0), BarSize);
        Shapes.Pill(bar, HudStyle.BarBack, BarSize.Y);
        var fillRect = UiBuilder.Stretch(bar, "Fill");
        fillRect.sizeDelta = FillInset;
        UiBind.Fill(UiBuilder.HorizontalFill(fillRect, HudStyle.Gold), nameof(ModelLevelProgressBar.BarValue));

        var counterRect = UiBuilder.Pinned(strip, "Counter", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(Size.X - BarSize.X - BadgeSide - 34, 36));
        var counter = UiBuilder.Text(counterRect, string.Empty, HudStyle.CounterSize, HudStyle.Text, TextAnchor.MiddleCenter);
        counter.wrapping = false;
        UiBind.Label(counter, nameof(ModelLevelProgressBar.CounterLabel), "<b>{0}</b>");
        return model;
    }

    /// <summary>The gold disc with "LEVEL" and the level's number, and the round's tag; their own model reads the level loop.</summary>
    private static void Badge(RectTransform badge, int level)
    {
        badge.GameObject.AddComponent<ModelLevelNumber>().level = level;
        UiBuilder.Decor(badge, HudStyle.Gold, HudSprites.Circle);
        var caption = UiBuilder.Element(badge, "Caption", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -9), new Vector2(BadgeSide, 12));
        UiBuilder.Text(caption, "<b>" + LevelCaption + "</b>", 9f, HudStyle.Panel.WithAlpha(1f)).wrapping = false;
        var number = UiBuilder.Element(badge, "Number", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -5), new Vector2(BadgeSide, 26));
        var text = UiBuilder.Text(number, "1", HudStyle.CounterSize, HudStyle.Panel.WithAlpha(1f));
        text.wrapping = false;
        UiBind.Label(text, nameof(ModelLevelNumber.Number), "<b>{0}</b>");
        RoundTag(badge);
    }

    /// <summary>"ROUND 2" on a dark pill, shown only once the loop has come round; it binds to the badge's model.</summary>
    private static void RoundTag(RectTransform badge)
    {
        var tag = UiBuilder.Pinned(badge, "Round", Vector2.Zero, RoundTagOffset, RoundTagSize);
        Shapes.Pill(tag, HudStyle.Panel, RoundTagSize.Y);
        var label = UiBuilder.Text(UiBuilder.Stretch(tag, "Label"), string.Empty, HudStyle.SmallSize, HudStyle.Gold);
        label.wrapping = false;
        UiBind.Label(label, nameof(ModelLevelNumber.Round), "<b>" + RoundCaption + " {0}</b>");
        UiBind.Active(tag, nameof(ModelLevelNumber.IsLaterRound));
    }
}
