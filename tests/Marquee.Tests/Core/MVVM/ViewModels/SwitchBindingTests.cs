/*
 * Tests the bindings that let one flag switch settings on several kinds of component. All the
 * views listen to the same model, so a single change must reach each of them. The test checks the
 * state after the first frame, with the flag still false, and again right after it turns true.
 */
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class SwitchBindingTests
{
    /// <summary>
    /// Camera masks hold one bit per layer: this one has layer 0 alone, and the next has layers 0
    /// and 3.
    /// </summary>
    private const int WorldOnly = 0b0001;
    private const int WorldAndMarkers = 0b1001;

    [Fact]
    public void Flag_bindings_switch_layout_elements_groups_scroll_views_and_camera_layers()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();

        var elementView = model.View("Element");
        var element = elementView.AddComponent<LayoutElement>();
        elementView.AddComponent<VMLayoutElementExclude>().property = nameof(BindingModel.Flag);
        // The same binding with invert set, so this element must be left out of the layout exactly
        // when the first one is not.
        var invertedView = model.View("Inverted");
        var inverted = invertedView.AddComponent<LayoutElement>();
        var exclude = invertedView.AddComponent<VMLayoutElementExclude>();
        exclude.property = nameof(BindingModel.Flag);
        exclude.invert = true;
        var groupView = model.View("Row");
        var group = groupView.AddComponent<HorizontalLayoutGroup>();
        groupView.AddComponent<VMLayoutGroupEnabled>().property = nameof(BindingModel.Flag);
        var scrollView = model.View("List");
        var scroll = scrollView.AddComponent<ScrollRect>();
        scrollView.AddComponent<VMScrollRectEnabled>().property = nameof(BindingModel.Flag);
        var cameraView = model.View("Camera");
        var camera = cameraView.AddComponent<Camera>();
        var mask = cameraView.AddComponent<VMCameraLayerMask>();
        mask.property = nameof(BindingModel.Flag);
        mask.onTrue = WorldAndMarkers;
        mask.onFalse = WorldOnly;
        // The views are switched on only after their bindings have been filled in.
        foreach (var view in new[] { elementView, invertedView, groupView, scrollView, cameraView })
            view.SetActive(true);

        host.RunFrames(1);
        // Comparing one tuple puts the five results into a single failure message. The false state
        // must be applied actively: the group and scroll view are switched off although nothing
        // has changed the flag yet.
        Assert.Equal((false, true, false, false, WorldOnly), (element.ignoreLayout, inverted.ignoreLayout, group.Enabled, scroll.Enabled, camera.cullingMask));

        model.Flag.Value = true;
        Assert.Equal((true, false, true, true, WorldAndMarkers), (element.ignoreLayout, inverted.ignoreLayout, group.Enabled, scroll.Enabled, camera.cullingMask));
    }
}
