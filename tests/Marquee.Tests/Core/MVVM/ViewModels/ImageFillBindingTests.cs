/*
 * Tests the binding that copies a number into an Image's fill, both with the Image present and
 * with it missing.
 */
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class ImageFillBindingTests
{
    /// <summary>
    /// The 0.25 is already there when the binding starts, while the 0.75 arrives later and must
    /// reach the image without another frame.
    /// </summary>
    [Fact]
    public void VMImageFill_fills_the_image_from_the_first_frame_on()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Amount.Value = 0.25f;
        var go = model.View();
        var image = go.AddComponent<Image>();
        go.AddComponent<VMImageFill>().property = nameof(BindingModel.Amount);
        go.SetActive(true);

        host.RunFrames(1);
        Assert.Equal(0.25f, image.fillAmount);

        model.Amount.Value = 0.75f;
        Assert.Equal(0.75f, image.fillAmount);
    }

    /// <summary>
    /// The view gets no Image on purpose. The first frame and two changes each give the binding a
    /// reason to complain, yet the log may hold one such warning, and the model must keep its last
    /// value.
    /// </summary>
    [Fact]
    public void A_binding_without_its_component_warns_once_and_leaves_the_model_working()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View("Bar");
        go.AddComponent<VMImageFill>().property = nameof(BindingModel.Amount);
        go.SetActive(true);

        host.RunFrames(1);
        model.Amount.Value = 0.5f;
        model.Amount.Value = 0.6f;

        Assert.Equal(0.6f, model.Amount.Value);
        Assert.Single(host.Log.Warnings, w => w.Message == "VMImageFill found no Image on its object");
    }
}
