/*
 * Checks how anchors, pivot, size, scale and rotation resolve into canvas rectangles, how the
 * canvas scaler picks its factor, and how canvas groups combine their alpha. Each test builds a
 * small tree under a UiFixture canvas, lays it out and compares the result. Tests that change a
 * scale or group afterwards lay out again before reading. The default canvas is 800 by 600 with
 * its origin at the lower left.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta: stretched with margins gives 800 - 20 = 780 by 600 -
    /// 40 = 560. Where the anchors meet, as in the bar's height, sizeDelta alone counts. In the
    /// upper-right case the pivot lands at (790, 590), and taking off 100 by 50 puts the lower-left
    /// corner at (690, 540).
    /// </summary>
    [Theory]
    [InlineData("centred by default", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 350, 250, 100, 100)]
    [InlineData("lower-left corner", 0, 0, 0, 0, 0, 0, 10, 20, 50, 40, 10, 20, 50, 40)]
    [InlineData("upper-right corner, pivot there", 1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 690, 540, 100, 50)]
    [InlineData("stretched with margins", 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 780, 560)]
    [InlineData("bottom bar stretched across", 0, 0, 1, 0, 0.5f, 0, 0, 5, 0, 30, 0, 5, 800, 30)]
    [InlineData("stretched, moved by its position", 0, 0, 1, 1, 0, 0, 15, -5, 0, 0, 15, -5, 800, 600)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_the_parent(
        string what, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float width, float height)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var rect = new GameObject(what, canvas.Transform).AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(minX, minY);
        rect.anchorMax = new Vector2(maxX, maxY);
        rect.pivot = new Vector2(pivotX, pivotY);
        rect.anchoredPosition = new Vector2(posX, posY);
        rect.sizeDelta = new Vector2(sizeX, sizeY);

        UiFixture.Layout(canvas);

        UiFixture.AssertRect(new Rect(x, y, width, height), rect.CanvasRect);
    }

    [Fact]
    public void Children_resolve_in_their_parent_and_follow_its_scale_about_its_pivot()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var panel = new GameObject("panel", canvas.Transform).AddComponent<RectTransform>();
        panel.sizeDelta = new Vector2(200, 200);
        var child = new GameObject("child", panel.Transform).AddComponent<RectTransform>();
        child.anchorMin = new Vector2(0.5f, 0);
        child.anchorMax = new Vector2(1, 0.5f);
        child.sizeDelta = Vector2.Zero;

        UiFixture.Layout(canvas);
        // The panel spans 300 to 500 by 200 to 400. The child's anchors pick its right half and
        // lower half, hence (400, 200) and 100 by 100.
        UiFixture.AssertRect(new Rect(400, 200, 100, 100), child.CanvasRect);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        UiFixture.Layout(canvas);
        // Halving about the panel's centre at (400, 300) leaves 350 to 450 by 250 to 350, and the
        // child shrinks along with it.
        UiFixture.AssertRect(new Rect(350, 250, 100, 100), panel.CanvasRect);
        UiFixture.AssertRect(new Rect(400, 250, 50, 50), child.CanvasRect);
        // Rect stays in the element's own units, still 100 by 100, while CanvasRect includes the
        // parent's scale.
        Assert.Equal(new Vector2(200, 200), child.Rect.Size * 2);
    }

    [Fact]
    public void A_turned_element_carries_its_children_round_its_pivot_and_maps_points_both_ways()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var wheel = new GameObject("wheel", canvas.Transform).AddComponent<RectTransform>();
        wheel.sizeDelta = new Vector2(200, 200);
        var tip = new GameObject("tip", wheel.Transform).AddComponent<RectTransform>();
        tip.anchorMin = tip.anchorMax = new Vector2(0.5f, 1);
        tip.sizeDelta = new Vector2(20, 40);

        // A quarter turn anticlockwise takes the tip from the top of the wheel to its left.
        wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        UiFixture.Layout(canvas);

        // The turn is held as cosine and sine, so a quarter turn reads (0, 1).
        Assert.Equal(0f, wheel.CanvasTurn.X, 5);
        Assert.Equal(1f, wheel.CanvasTurn.Y, 5);
        // The tip's pivot sits 100 above the wheel's centre at (400, 300); the turn carries it to
        // 100 left of it, at (300, 300).
        Assert.Equal(300f, tip.CanvasPivot.X, 3);
        Assert.Equal(300f, tip.CanvasPivot.Y, 3);
        // The 20 by 40 tip now lies on its side, so its bounds are 40 by 20 around that pivot.
        UiFixture.AssertRect(new Rect(280, 290, 40, 20), tip.CanvasRect, 0.01f);
        // Local points are measured from the pivot: 10 to the right becomes 10 up after the turn,
        // and CanvasToLocal must undo exactly that.
        var point = tip.LocalToCanvas(new Vector2(10, 0));
        Assert.Equal(300f, point.X, 3);
        Assert.Equal(310f, point.Y, 3);
        var back = tip.CanvasToLocal(point);
        Assert.Equal(10f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
    }

    [Fact]
    public void A_plain_object_in_between_passes_its_parent_rectangle_through()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        // The holder has no RectTransform, so the stretched child has to take its size from the
        // canvas above it.
        var holder = new GameObject("bindings", canvas.Transform);
        var rect = new GameObject("fill", holder.Transform).AddComponent<RectTransform>();
        rect.StretchToParent();

        UiFixture.Layout(canvas);

        UiFixture.AssertRect(new Rect(0, 0, 800, 600), rect.CanvasRect);
    }

    /// <summary>
    /// At 1280 by 1440 the width ratio is 1 and the height ratio 2. Match 0 takes the width, match
    /// 1 the height, and 0.5 gives their geometric mean, 1.41421, not 1.5. An empty screen falls
    /// back to 1.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 2560, 1440, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 1280, 1440, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 1f, 1280, 1440, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 1280, 1440, 1.41421f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 0, 0, 1f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0.5f, 2560, 1440, 1.5f)]
    public void The_scaler_fits_the_reference_resolution_to_the_screen(CanvasScaleMode mode, float match, float screenWidth, float screenHeight, float expected)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = mode;
        scaler.referenceResolution = new Vector2(1280, 720);
        scaler.matchWidthOrHeight = match;
        // Set in every case, so the cases that scale with the screen also show that they ignore
        // it.
        scaler.scaleFactor = 1.5f;

        UiFixture.Layout(canvas, screenWidth, screenHeight);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_scaled_canvas_lays_out_in_reference_units_and_reports_screen_pixels()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1280, 720);
        var corner = new GameObject("corner", canvas.Transform).AddComponent<RectTransform>();
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        corner.sizeDelta = new Vector2(100, 50);

        UiFixture.Layout(canvas, 2560, 1440);

        // Both ratios are 2, so the canvas keeps its reference size and only ScreenRect is
        // doubled.
        Assert.Equal(new Vector2(1280, 720), canvas.Size);
        UiFixture.AssertRect(new Rect(1180, 670, 100, 50), corner.CanvasRect);
        UiFixture.AssertRect(new Rect(2360, 1340, 200, 100), corner.ScreenRect);
    }

    [Fact]
    public void Nested_canvas_groups_multiply_their_alpha_into_what_is_drawn()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var window = UiFixture.Element(canvas, "window", 0, 0, 400, 400);
        window.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var panel = UiFixture.Element(window, "panel", 0, 0, 200, 200);
        var panelGroup = panel.GameObject.AddComponent<CanvasGroup>();
        panelGroup.alpha = 0.5f;
        var icon = UiFixture.Image(panel, "icon", 0, 0, 50, 50);
        icon.color = new Color(1, 0, 0, 0.8f);
        icon.RendererColor = new Color(0.5f, 0.5f, 0.5f);

        UiFixture.Layout(canvas);
        Assert.Equal(0.25f, icon.InheritedAlpha, 4);
        // Red is 1 * 0.5 from the renderer's tint, and alpha is 0.8 * 0.25 = 0.2 from the two
        // groups.
        Assert.Equal(new Color(0.5f, 0, 0, 0.2f), icon.DrawColor);

        panelGroup.ignoreParentGroups = true;
        UiFixture.Layout(canvas);
        // Ignoring its parents, the panel's group contributes just its own 0.5.
        Assert.Equal(0.5f, icon.InheritedAlpha, 4);

        panelGroup.Enabled = false;
        UiFixture.Layout(canvas);
        // The same number now has another source: a disabled group loses both its alpha and its
        // ignore flag, which leaves the window's 0.5.
        Assert.Equal(0.5f, icon.InheritedAlpha, 4);
    }
}
