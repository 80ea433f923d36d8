/*
 * Follows a canvas whose window slides between the middle and an offscreen position while its
 * group fades. Build sets up model, canvas and child window, and the tests change the flag and
 * advance the host to look at the slide before, during and after. Enabled states are read through
 * the helpers of CanvasBindingTests. The raycaster comes on last when showing and goes off first
 * when hiding, so a moving window takes no input.
 */
using System.Numerics;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class CanvasTranslateBindingTests
{
    private static readonly Vector2 Offscreen = new(0, -1000);

    [Fact]
    public void Showing_slides_the_window_in_with_the_raycaster_off_until_it_arrives()
    {
        using var host = new TestHost();
        var (model, go, window) = Build();
        host.RunFrames(1);
        Assert.Equal([false, false, false, false], CanvasBindingTests.Switches(go));

        model.Flag.Value = true;
        // Six frames are 0.1 seconds at 60 a second, which lands inside the slide; the wide ranges
        // below only require that it has started and not finished.
        host.RunFrames(6);
        Assert.Equal([true, true, true, false], CanvasBindingTests.Switches(go));
        Assert.InRange(window.anchoredPosition.Y, -990, -10);
        Assert.InRange(Group(go).alpha, 0.1f, 0.9f);

        host.RunSeconds(0.3);
        Assert.Equal([true, true, true, true], CanvasBindingTests.Switches(go));
        Assert.Equal(Vector2.Zero, window.anchoredPosition);
        Assert.Equal(1f, Group(go).alpha);
    }

    [Fact]
    public void Showing_a_shown_canvas_does_nothing()
    {
        using var host = new TestHost();
        var (model, go, window) = Build();
        model.Flag.Value = true;
        host.RunSeconds(0.5);
        // An odd position serves as a marker: a slide started again by Touch would move the window
        // away from it.
        window.anchoredPosition = new Vector2(5, 5);

        model.Flag.Touch();
        host.RunFrames(2);

        Assert.Equal(new Vector2(5, 5), window.anchoredPosition);
        Assert.True(go.GetComponent<OverlayRaycaster>()!.Enabled);
    }

    [Fact]
    public void Hiding_during_the_show_completes_the_show_then_slides_out_from_the_middle()
    {
        using var host = new TestHost();
        var (model, go, window) = Build();
        model.Flag.Value = true;
        host.RunFrames(6);

        model.Flag.Value = false;
        // No frame has run since the flag changed, so the running show is brought to its end at
        // once and the hide starts from the middle, not from halfway.
        Assert.Equal(Vector2.Zero, window.anchoredPosition);
        Assert.False(go.GetComponent<OverlayRaycaster>()!.Enabled);
        host.RunFrames(1);
        // One frame into the hide the window is still near the middle; a start from the
        // interrupted position would lie far below.
        Assert.InRange(window.anchoredPosition.Y, -20, 5);
        Assert.InRange(Group(go).alpha, 0.9f, 1f);

        host.RunSeconds(0.3);
        Assert.Equal([false, false, false, false], CanvasBindingTests.Switches(go));
        Assert.Equal(Offscreen, window.anchoredPosition);
        Assert.Equal(0f, Group(go).alpha);
    }

    [Fact]
    public void Showing_during_the_hide_ends_shown()
    {
        using var host = new TestHost();
        var (model, go, window) = Build();
        model.Flag.Value = true;
        host.RunSeconds(0.5);
        model.Flag.Value = false;
        // The hide is caught midway, so its completion must not switch the canvas off after the
        // new show has begun.
        host.RunFrames(6);

        model.Flag.Value = true;
        host.RunSeconds(0.5);

        Assert.Equal([true, true, true, true], CanvasBindingTests.Switches(go));
        Assert.Equal(Vector2.Zero, window.anchoredPosition);
        Assert.Equal(1f, Group(go).alpha);
    }

    private static (BindingModel Model, GameObject Canvas, RectTransform Window) Build()
    {
        var model = BindingModel.Create();
        var go = CanvasBindingTests.CanvasView(model);
        // The binding is given no reference to this window and has to find it below the canvas.
        var window = new GameObject("Window", go.Transform).AddComponent<RectTransform>();
        var binding = go.AddComponent<VMCanvasTranslate>();
        binding.property = nameof(BindingModel.Flag);
        binding.offscreen = Offscreen;
        go.SetActive(true);
        return (model, go, window);
    }

    private static CanvasGroup Group(GameObject go) => go.GetComponent<CanvasGroup>()!;
}
