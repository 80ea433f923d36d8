/*
 * Verifies that VMCanvas switches a canvas and its companion components together from a bool.
 * CanvasView builds an inactive canvas object, the test adds and configures the binding, and
 * activation creates them all at once. Switches then reads the four enabled states in a fixed
 * order; it needs a CanvasGroup, which CanvasView leaves to the binding to add.
 */
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class CanvasBindingTests
{
    [Fact]
    public void VMCanvas_hides_its_canvas_at_creation_and_switches_it_with_the_flag()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = CanvasView(model);
        go.AddComponent<VMCanvas>().property = nameof(BindingModel.Flag);
        go.SetActive(true);

        // No frame has run yet, so hiding happens on creation and the canvas is not seen before
        // its model is read.
        Assert.Equal([false, false, false, false], Switches(go));

        model.Flag.Value = true;
        host.RunFrames(1);
        Assert.Equal([true, true, true, true], Switches(go));

        model.Flag.Value = false;
        // Once connected, a change takes effect without another frame.
        Assert.Equal([false, false, false, false], Switches(go));
    }

    [Fact]
    public void VMCanvas_adds_the_group_it_needs_and_works_without_scaler_or_raycaster()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Flag.Value = true;
        var go = model.View("Popup");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        // Scaler, raycaster and group are all missing here; the first two are optional, the group
        // must be created.
        go.AddComponent<VMCanvas>().property = nameof(BindingModel.Flag);
        go.SetActive(true);

        host.RunFrames(1);

        Assert.True(canvas.Enabled);
        Assert.True(go.GetComponent<CanvasGroup>()!.Enabled);
    }

    /// <summary>A canvas object with a scaler and a raycaster, inactive until the test adds its binding.</summary>
    internal static GameObject CanvasView(BindingModel model)
    {
        var go = model.View("Hud");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<OverlayRaycaster>();
        return go;
    }

    /// <summary>Enabled states of canvas, group, scaler and raycaster.</summary>
    internal static bool[] Switches(GameObject go) =>
    [
        go.GetComponent<Canvas>()!.Enabled,
        go.GetComponent<CanvasGroup>()!.Enabled,
        go.GetComponent<CanvasScaler>()!.Enabled,
        go.GetComponent<OverlayRaycaster>()!.Enabled,
    ];
}
