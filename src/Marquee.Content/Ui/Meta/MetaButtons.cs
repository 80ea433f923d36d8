using Marquee.Commons.Ads;
using Marquee.Commons.Input;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui.Meta;

/// <summary>The menus' buttons: plain pills like the HUD's, and rewarded pills that play the intermission first.</summary>
public static class MetaButtons
{
    /// <summary>A pill that signals <paramref name="property"/> when tapped.</summary>
    public static Text Pill(RectTransform rect, Color color, string property, string caption, float size = HudStyle.ButtonSize)
    {
        var label = HudButtons.Pill(rect, color, property, caption);
        label.fontSize = size;
        return label;
    }

    /// <summary>
    /// A pill that asks the rewarded service (on the desktop: the intermission) and signals <paramref name="property"/>
    /// only once the reward is granted.
    /// </summary>
    public static Text Rewarded(RectTransform rect, string property, string caption = MetaStyle.RewardedCaption, float size = HudStyle.ButtonSize)
    {
        var hit = UiBuilder.Image(rect, Color.Clear);
        hit.raycastTarget = true;
        rect.GameObject.AddComponent<VMRewardedClick>().property = property;
        return OfferShape(rect, caption, size);
    }

    /// <summary>
    /// A pill that looks like a rewarded one but signals <paramref name="property"/> at once, for a model that asks the
    /// rewarded service itself (an upgrade card).
    /// </summary>
    public static Text Offer(RectTransform rect, string property, string caption = MetaStyle.RewardedCaption, float size = HudStyle.ButtonSize)
    {
        UiBind.Click(UiBuilder.Image(rect, Color.Clear), property);
        return OfferShape(rect, caption, size);
    }

    private static Text OfferShape(RectTransform rect, string caption, float size)
    {
        var shape = Shapes.Pill(rect, MetaStyle.Rewarded, rect.sizeDelta.Y);
        rect.GameObject.AddComponent<PressTint>().shape = shape;
        var label = UiBuilder.Text(UiBuilder.Stretch(rect, "Caption"), caption, size, Color.White);
        label.wrapping = false;
        return label;
    }

    /// <summary>A rounded shape whose pieces all take the colour <paramref name="property"/> names.</summary>
    public static RectTransform TintedShape(RectTransform rect, string property, float radius)
    {
        var shape = Shapes.Rounded(rect, Color.White, radius);
        for (var i = 0; i < shape.Transform.ChildCount; i++)
            shape.Transform.GetChild(i).GameObject.AddComponent<VMImageColor>().property = property;
        return shape;
    }
}
