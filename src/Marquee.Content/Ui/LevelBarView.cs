using System.Numerics;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui;

/// <summary>The level's experience bar at the top centre: a star badge, the bar filling with gold, and "gathered/total".</summary>
public static class LevelBarView
{
    /// <summary>Size of the whole strip in reference pixels.</summary>
    public static readonly Vector2 Size = new(460, 56);

    /// <summary>Size of the bar inside the strip.</summary>
    public static readonly Vector2 BarSize = new(300, 24);

    /// <summary>Side of the round star badge.</summary>
    public const float BadgeSide = 48f;

    /// <summary>How much smaller than the bar its gold is, across and up: clear of the round ends.</summary>
    public static readonly Vector2 FillInset = new(-16, -8);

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
        var badge = UiBuilder.Pinned(strip, "Badge", left, new Vector2(6, 0), new Vector2(BadgeSide, BadgeSide));
        UiBuilder.Decor(badge, HudStyle.Gold, HudSprites.Circle);
        var star = UiBuilder.Element(badge, "Star", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34));
        UiBuilder.Decor(star, Color.White, HudSprites.Star);

        var bar = UiBuilder.Pinned(strip, "Bar", left, new Vector2(BadgeSide + 16, 0), BarSize);
        Shapes.Pill(bar, HudStyle.BarBack, BarSize.Y);
        var fillRect = UiBuilder.Stretch(bar, "Fill");
        fillRect.sizeDelta = FillInset;
        UiBind.Fill(UiBuilder.HorizontalFill(fillRect, HudStyle.Gold), nameof(ModelLevelProgressBar.BarValue));

        var counterRect = UiBuilder.Pinned(strip, "Counter", new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(Size.X - BarSize.X - BadgeSide - 40, 40));
        var counter = UiBuilder.Text(counterRect, string.Empty, HudStyle.CounterSize, HudStyle.Text, TextAnchor.MiddleCenter);
        UiBind.Label(counter, nameof(ModelLevelProgressBar.CounterLabel), "<b>{0}</b>");
        return model;
    }
}
