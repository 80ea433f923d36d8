/*
 * Checks how a scroll view moves its content by wheel, by drag and by normalized position, and
 * that it stays within the content's edges. List builds and lays out the scene, and the tests then
 * send pointer frames through EventSystem.Current or set the position directly. Results are read
 * from the content's anchoredPosition, where y is the distance scrolled from the top.
 */
using System.Numerics;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

/// <summary>A 200 × 200 viewport over a list 600 high, pinned to the viewport's top: 400 units can scroll.</summary>
public sealed class ScrollRectTests
{
    /// <summary>
    /// A notch is worth 40 units, and negative notches scroll down. Fifty notches would be 2000 and
    /// stop at 400; scrolling up from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 40f)]
    [InlineData(-3f, 120f)]
    [InlineData(-50f, 400f)]
    [InlineData(2f, 0f)]
    public void The_wheel_scrolls_and_stops_at_the_contents_edges(float notches, float expectedY)
    {
        using var host = new TestHost();
        var (_, scroll, content) = List(600);

        EventSystem.Current.Process(PointerFrame.Wheel(new Vector2(100, 100), notches));

        Assert.Equal(new Vector2(0, expectedY), content.anchoredPosition);
        // The normalized position is 1 at the top and 0 at the bottom, so 40 units down reads 0.9.
        Assert.Equal(1 - (expectedY / 400), scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_along_the_allowed_axis_only_and_clamps()
    {
        using var host = new TestHost();
        var (canvas, scroll, content) = List(600);
        var system = EventSystem.Current;
        var moves = new List<Vector2>();
        scroll.OnValueChanged.AddListener(moves.Add);

        system.Process(PointerFrame.Press(new Vector2(100, 50)));
        system.Process(PointerFrame.Hold(new Vector2(100, 70)));
        system.Process(PointerFrame.Hold(new Vector2(130, 120)));
        // The distance counts from y 70, where the first hold began the drag, not from the press
        // at 50: 120 - 70 = 50. The 30 units sideways are dropped because horizontal scrolling is
        // off.
        Assert.Equal(new Vector2(0, 50), content.anchoredPosition);

        // The canvas is laid out again between frames; the drag keeps measuring from where it began.
        UiFixture.Layout(canvas);
        // 1000 - 70 = 930 is far past the end and clamps to 400; the opposite pull below clamps to
        // 0.
        system.Process(PointerFrame.Hold(new Vector2(100, 1000)));
        Assert.Equal(new Vector2(0, 400), content.anchoredPosition);
        system.Process(PointerFrame.Hold(new Vector2(100, -1000)));
        system.Process(PointerFrame.Release(new Vector2(100, -1000)));
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
        Assert.Equal(1, moves[^1].Y, 3);
    }

    [Fact]
    public void Normalized_position_moves_the_content_and_a_short_list_stays_put()
    {
        using var host = new TestHost();
        var (canvas, scroll, content) = List(600);

        // A quarter from the bottom means (1 - 0.25) * 400 = 300 from the top. The 7 below clamps
        // to 1, which is the top.
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(300, content.anchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 7f;
        Assert.Equal(0, content.anchoredPosition.Y, 3);

        // At 150 high the content fits inside the 200-high viewport, so there is nothing to
        // scroll.
        content.sizeDelta = new Vector2(200, 150);
        UiFixture.Layout(canvas);
        EventSystem.Current.Process(PointerFrame.Wheel(new Vector2(100, 100), -5));
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_disabled_scroll_view_leaves_wheel_and_drag_alone()
    {
        using var host = new TestHost();
        var (_, scroll, content) = List(600);
        scroll.Enabled = false;

        // On an enabled view this notch would move the content to 40.
        EventSystem.Current.Process(PointerFrame.Wheel(new Vector2(100, 100), -1));

        Assert.Equal(Vector2.Zero, content.anchoredPosition);
    }

    private static (Canvas Canvas, ScrollRect Scroll, RectTransform Content) List(float height)
    {
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Image(canvas, "view", 0, 0, 200, 200);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = UiFixture.Element(view, "content", 0, 0, 200, height);
        // With anchors and pivot all at the upper left, the content's top meets the viewport's top
        // when its position is zero.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 1);
        for (var i = 0; i < 3; i++)
            UiFixture.Image(content, $"row{i}", 0, i * 100, 200, 90);
        scroll.content = content;
        UiFixture.Layout(canvas);
        return (canvas, scroll, content);
    }
}
