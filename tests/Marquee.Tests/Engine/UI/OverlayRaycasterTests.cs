/*
 * Checks which graphics a canvas's raycaster reports for a screen point, in what order and with
 * what details. Every test goes through the Hits helper, which asks the raycaster directly and
 * bypasses the event system. Layout runs before the first query, since hits are tested against
 * laid-out rectangles.
 */
using System.Numerics;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

public sealed class OverlayRaycasterTests
{
    /// <summary>
    /// The negative padding widens the image by 10 units on each side, so the first four points lie
    /// inside its hit area and only the 800 by 600 screen bounds can reject them. The last point is
    /// on screen but asks for display 1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 300, 0)]
    [InlineData(800.5f, 300, 0)]
    [InlineData(400, 600.5f, 0)]
    [InlineData(400, -1, 0)]
    [InlineData(400, 300, 1)]
    public void Nothing_is_hit_off_the_canvass_display(float x, float y, int display)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Image(canvas, "backdrop", 0, 0, 800, 600);
        image.raycastPadding = new Vector4(-10, -10, -10, -10);
        UiFixture.Layout(canvas);

        Assert.Empty(Hits(canvas, new Vector2(x, y), display));
        // The far corner itself still counts as on screen, which also proves that the image can be
        // hit at all.
        Assert.Single(Hits(canvas, new Vector2(800, 600), 0));
    }

    /// <summary>
    /// The left edge is at 100. A margin of 10 moves it to 110, so 105 misses; a margin of -10
    /// moves it to 90, so 95 hits and 85 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 105, 150, true)]
    [InlineData(10, 105, 150, false)]
    [InlineData(10, 115, 150, true)]
    [InlineData(-10, 95, 150, true)]
    [InlineData(-10, 85, 150, false)]
    public void Hit_margins_shrink_or_widen_the_hit_area(float margin, float x, float y, bool hit)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        UiFixture.Image(canvas, "button", 100, 100, 100, 100).raycastPadding = new Vector4(margin, margin, margin, margin);
        UiFixture.Layout(canvas);

        Assert.Equal(hit, Hits(canvas, new Vector2(x, y)).Count == 1);
    }

    [Fact]
    public void Hits_come_highest_depth_first_with_the_canvass_sorting_and_the_screen_position()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas(sortingOrder: 7);
        canvas.sortingLayerID = 3;
        UiFixture.Image(canvas, "back", 0, 0, 400, 400);
        UiFixture.Image(canvas, "skipped", 0, 0, 400, 400).raycastTarget = false;
        var middle = UiFixture.Image(canvas, "middle", 0, 0, 300, 300);
        var front = UiFixture.Image(middle, "front", 100, 100, 200, 200).RectTransform;
        // With a centred pivot the rectangle covers 0 to 200 on both axes, which brings the point
        // (50, 50) inside.
        front.pivot = new Vector2(0.5f, 0.5f);
        UiFixture.Image(canvas, "elsewhere", 500, 0, 100, 100);
        var off = UiFixture.Image(canvas, "off", 0, 0, 400, 400);
        UiFixture.Layout(canvas);
        // Switched off after the layout, so the raycast itself has to notice the change.
        off.Enabled = false;

        var hits = Hits(canvas, new Vector2(50, 50));

        Assert.Equal(["front", "middle", "back"], hits.Select(h => h.GameObject!.Name));
        // Depth follows drawing order, parent before child. The graphic that is no raycast target
        // still uses up depth 1.
        Assert.Equal([3, 2, 0], hits.Select(h => h.Depth));
        Assert.All(hits, h => Assert.Equal((7, 3, new Vector2(50, 50), 0f), (h.SortingOrder, h.SortingLayer, h.ScreenPosition, h.Distance)));
        // The world position is that of the element's pivot, not of the pointer.
        Assert.Equal(new Vector3(100, 100, 0), hits[0].WorldPosition);
        Assert.Equal(-Vector3.UnitZ, hits[0].WorldNormal);
    }

    [Fact]
    public void A_disabled_canvas_shrunk_popups_and_clipped_graphics_are_not_hit()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var viewport = UiFixture.Element(canvas, "viewport", 0, 0, 100, 100);
        viewport.GameObject.AddComponent<RectMask>();
        var row = UiFixture.Image(viewport, "row", 50, 0, 100, 20);
        var hidden = UiFixture.Image(viewport, "below", 0, -50, 100, 20);
        var popup = UiFixture.Image(canvas, "popup", 300, 300, 100, 100);
        UiFixture.Layout(canvas);

        // The row spans 50 to 150 but its viewport ends at 100, so 75 hits and 125 is clipped.
        // Being partly visible, the row is not culled, unlike the graphic wholly below the
        // viewport.
        Assert.Single(Hits(canvas, new Vector2(75, 10)));
        Assert.Empty(Hits(canvas, new Vector2(125, 10)));
        Assert.True(hidden.Culled);
        Assert.False(row.Culled);

        popup.Transform.LocalScale = Vector3.Zero;
        UiFixture.Layout(canvas);
        Assert.Empty(Hits(canvas, new Vector2(350, 350)));

        canvas.Enabled = false;
        // This point hit the row above; no layout runs in between, so disabling the canvas must
        // act at once.
        Assert.Empty(Hits(canvas, new Vector2(75, 10)));
    }

    [Fact]
    public void A_scaled_canvas_is_hit_in_screen_pixels()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>().referenceResolution = new Vector2(400, 300);
        UiFixture.Image(canvas, "button", 100, 100, 50, 50);
        UiFixture.Layout(canvas);

        // An 800 by 600 screen over a 400 by 300 reference doubles everything: the button covers
        // pixels 200 to 300. The point (120, 120) would hit only if pixels were taken for canvas
        // units.
        Assert.Single(Hits(canvas, new Vector2(210, 210)));
        Assert.Empty(Hits(canvas, new Vector2(120, 120)));
    }

    private static List<RaycastResult> Hits(Canvas canvas, Vector2 at, int display = 0)
    {
        var results = new List<RaycastResult>();
        canvas.GetComponent<OverlayRaycaster>()!.Raycast(at, display, results);
        return results;
    }
}
