using System.Numerics;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>The list a window scrolls: a masked viewport over a column that grows with its rows.</summary>
public static class ScrollListView
{
    /// <summary>
    /// Builds "List" over <paramref name="frame"/>, below <paramref name="headerHeight"/> kept for the window's heading
    /// and <paramref name="inset"/> from its other edges; returns the column ("List/Content") the rows go in.
    /// </summary>
    public static RectTransform Build(RectTransform frame, float headerHeight, float inset, float spacing)
    {
        var view = UiBuilder.Stretch(frame, "List");
        view.anchoredPosition = new Vector2(0, -headerHeight / 2);
        view.sizeDelta = new Vector2(-2 * inset, -headerHeight - inset);
        view.GameObject.AddComponent<RectMask>();

        // A clear picture over the whole view, so a drag between rows still scrolls.
        UiBuilder.Image(view, Color.Clear);

        var content = UiBuilder.Element(view, "Content", new Vector2(0, 1), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.pivot = new Vector2(0.5f, 1);
        UiBuilder.Column(content, spacing);

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        return content;
    }
}
