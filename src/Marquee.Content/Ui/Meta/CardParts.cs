using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// What the menus' list items are made of: a template of one row of the list, and on a card a round badge with its
/// icon at its left and lines of text beside it.
/// </summary>
public static class CardParts
{
    /// <summary>The badge's gap from the card's left edge, as the upgrade and income cards have it.</summary>
    public const float BadgeLeft = 14f;

    /// <summary>How much wider than the icon the badge is, as the upgrade and income cards have it.</summary>
    public const float BadgeMargin = 12f;

    /// <summary>The icon's share of <c>iconSide</c> inside the badge, as the upgrade and income cards have it.</summary>
    public const float IconShare = 0.8f;

    /// <summary>The template of a list row <paramref name="height"/> high, with its model <typeparamref name="T"/>; the list makes the copies.</summary>
    public static (RectTransform Rect, T Model) Row<T>(string name, float height) where T : Component, new()
    {
        var root = Template.Create(name);
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<LayoutElement>().preferredHeight = height;
        return (rect, root.AddComponent<T>());
    }

    /// <summary>The badge of an upgrade or income card: a darker disc on the card's lighter panel.</summary>
    public static Image Badge(RectTransform card, float iconSide, string property, string fallback) =>
        Badge(card, BadgeLeft, iconSide, BadgeMargin, IconShare, HudStyle.Panel, property, fallback);

    /// <summary>
    /// A disc of <paramref name="back"/> <paramref name="left"/> in from the card's left edge, <paramref name="margin"/>
    /// wider than <paramref name="iconSide"/>, holding the sprite <paramref name="property"/> names
    /// (<paramref name="fallback"/> until it names one) at <paramref name="iconShare"/> of the side; returns the icon.
    /// </summary>
    public static Image Badge(RectTransform card, float left, float iconSide, float margin, float iconShare, Color back, string property, string fallback)
    {
        var badge = UiBuilder.Pinned(card, "Badge", new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(iconSide + margin, iconSide + margin));
        UiBuilder.Decor(badge, back, HudSprites.Circle);
        var rect = UiBuilder.Element(badge, "Icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(iconSide, iconSide) * iconShare);
        var icon = UiBuilder.Decor(rect, Color.White, fallback);
        UiBind.Sprite(icon, property, fallback);
        return icon;
    }

    /// <summary>
    /// A line of text <paramref name="top"/> below the card's top, from <paramref name="left"/> to <paramref name="right"/>
    /// short of the card's right edge, showing <paramref name="property"/> through <paramref name="mask"/>.
    /// </summary>
    public static Text Line(RectTransform card, string name, float left, float right, float top, float height, float size, Color color, string property, string mask)
    {
        var line = UiBuilder.Element(card, name, new Vector2(0, 1), Vector2.One, new Vector2(left, -top), new Vector2(-left - right, height));
        line.pivot = new Vector2(0, 1);
        var text = UiBuilder.Text(line, string.Empty, size, color, TextAnchor.MiddleLeft);
        text.wrapping = false;
        UiBind.Label(text, property, mask);
        return text;
    }
}
