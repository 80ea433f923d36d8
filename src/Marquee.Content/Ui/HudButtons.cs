using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Commons.Input;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>The HUD's buttons: each turns taps into signals of a channel of the nearest model above.</summary>
public static class HudButtons
{
    /// <summary>Side of the icon on a round button, as a share of the button.</summary>
    public const float IconShare = 0.6f;

    /// <summary>A pill-shaped button over <paramref name="rect"/> with a caption; it darkens while held and sounds when pressed.</summary>
    public static Text Pill(RectTransform rect, Color color, string property, string caption, string effect = FeedbackSounds.Menu)
    {
        // The hit area is the whole rectangle; the round ends are drawn by the shape, which the tint follows.
        UiBind.Click(UiBuilder.Image(rect, Color.Clear), property);
        UiBind.Sound(rect, property, effect);
        var shape = Shapes.Pill(rect, color, rect.sizeDelta.Y);
        rect.GameObject.AddComponent<PressTint>().shape = shape;
        var label = UiBuilder.Text(UiBuilder.Stretch(rect, "Caption"), caption, HudStyle.ButtonSize, Color.White);
        label.wrapping = false;
        return label;
    }

    /// <summary>A round button over <paramref name="rect"/> with an icon in its middle; it sounds when pressed.</summary>
    public static Image Round(RectTransform rect, Color color, string property, string icon)
    {
        var disc = UiBuilder.Image(rect, color, HudSprites.Circle);
        UiBind.Click(disc, property);
        UiBind.Sound(rect, property, FeedbackSounds.Menu);
        var centre = new Vector2(0.5f, 0.5f);
        var side = Math.Min(rect.sizeDelta.X, rect.sizeDelta.Y) * IconShare;
        UiBuilder.Decor(UiBuilder.Element(rect, "Icon", centre, centre, Vector2.Zero, new Vector2(side, side)), Color.White, icon);
        return disc;
    }
}
