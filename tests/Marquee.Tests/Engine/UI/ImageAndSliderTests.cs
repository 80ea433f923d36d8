/*
 * Checks how an image's fill and aspect settings become rectangles, sprite coordinates and angles,
 * and how a slider ties its value to its fill and the pointer. Each test opens a TestHost, builds
 * elements on a UiFixture canvas and sets their fields. Where a laid-out rectangle is read,
 * UiFixture.Layout has to run after the last change, because the geometry comes from that pass.
 */
using System.Numerics;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

public sealed class ImageAndSliderTests
{
    /// <summary>
    /// The bar is 100 by 40. From origin 1 a quarter fill is 25 wide and starts at 75, so the
    /// sprite part starts at 0.75 too. An amount of 7 counts as 1, and NaN counts as 0, which
    /// leaves a rectangle of no width.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 25, 40, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75, 0, 25, 40, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 0, 100, 20, 0, 0, 1, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0, 20, 100, 20, 0, 0.5f, 1, 0.5f)]
    [InlineData(FillMethod.Horizontal, 0, 7f, 0, 0, 100, 40, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, 0, float.NaN, 0, 0, 0, 40, 0, 0, 0, 1)]
    public void A_bar_shows_the_filled_part_of_its_rectangle_and_sprite(
        FillMethod method, int origin, float amount, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var bar = UiFixture.Image(canvas, "bar", 0, 0, 100, 40);
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;
        UiFixture.Layout(canvas);

        Assert.True(bar.TryGetLinearFill(bar.GetDrawRect(1), out var shown, out var uv));
        UiFixture.AssertRect(new Rect(x, y, w, h), shown);
        UiFixture.AssertRect(new Rect(u, v, uw, vh), uv);
    }

    /// <summary>
    /// The sweep is the amount times 360, negative when clockwise: 0.25 gives -90. Origins 0, 1 and
    /// 2 start at 270, 0 and 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, 270, -90)]
    [InlineData(2, false, 0.5f, 90, 180)]
    [InlineData(1, true, 1f, 0, -360)]
    public void A_radial_timer_reports_its_start_angle_and_signed_sweep(int origin, bool clockwise, float amount, float start, float sweep)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var timer = UiFixture.Image(canvas, "timer", 0, 0, 50, 50);
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillOrigin = origin;
        timer.fillClockwise = clockwise;
        timer.fillAmount = amount;

        Assert.False(timer.TryGetLinearFill(default, out _, out _));
        Assert.Equal(new Vector2(start, sweep), timer.GetRadialFill());
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_sprite_inside_by_the_pivot()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var icon = UiFixture.Image(canvas, "icon", 0, 0, 100, 50);
        icon.preserveAspect = true;
        UiFixture.Layout(canvas);

        // A square sprite is limited by the height of 50 and sits at the pivot, here the
        // lower-left corner.
        UiFixture.AssertRect(new Rect(0, 0, 50, 50), icon.GetDrawRect(1));
        icon.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        UiFixture.Layout(canvas);
        UiFixture.AssertRect(new Rect(-25, -25, 50, 50), icon.GetDrawRect(1));
        // At an aspect of 4 the width is the limit: 100 / 4 = 25 high, centred on the pivot from
        // -12.5.
        UiFixture.AssertRect(new Rect(-50, -12.5f, 100, 25), icon.GetDrawRect(4));
    }

    [Fact]
    public void A_slider_keeps_its_value_in_range_stretches_its_fill_and_follows_the_pointer()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var track = UiFixture.Image(canvas, "track", 100, 0, 200, 20);
        var slider = track.GameObject.AddComponent<Slider>();
        var area = UiFixture.Element(track, "area", 0, 0, 0, 0);
        area.StretchToParent();
        var fill = UiFixture.Image(area, "fill", 0, 0, 0, 0).RectTransform;
        fill.sizeDelta = Vector2.Zero;
        slider.fillRect = fill;
        slider.minValue = 10;
        slider.maxValue = 20;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 15;
        slider.Value = 99;
        slider.SetValueWithoutNotify(12);
        // The silent set already left 12 here, so this assignment changes nothing and raises no
        // event.
        slider.Value = 12;
        Assert.Equal([15f, 20f], heard);
        Assert.Equal(0.2f, slider.NormalizedValue, 4);
        UiFixture.Layout(canvas);
        // 12 lies 0.2 of the way from 10 to 20, and 0.2 of the 200-wide track is 40.
        UiFixture.AssertRect(new Rect(100, 0, 40, 20), fill.CanvasRect);

        var system = EventSystem.Current;
        // (250 - 100) / 200 = 0.75, which is 17.5. The hold at 400 is past the track's end at 300
        // and clamps to 20; the release adds no event.
        system.Process(PointerFrame.Press(new Vector2(250, 10)));
        system.Process(PointerFrame.Hold(new Vector2(400, 10)));
        system.Process(PointerFrame.Release(new Vector2(400, 10)));
        Assert.Equal([15f, 20f, 17.5f, 20f], heard);

        slider.interactable = false;
        // This point would map to 11 if the slider still took input.
        system.Process(PointerFrame.Press(new Vector2(120, 10)));
        Assert.Equal(20, slider.Value);
    }
}
