/*
 * Tests the two-way binding between a Slider and a model value, and that destroying the binding
 * cuts the link.
 */
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class SliderBindingTests
{
    [Fact]
    public void Dragging_writes_the_model_and_the_model_moves_the_slider_without_a_second_write()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Amount.Value = 0.5f;
        var go = model.View("Volume");
        go.AddComponent<RectTransform>();
        var slider = go.AddComponent<Slider>();
        go.AddComponent<VMBindSlider>().property = nameof(BindingModel.Amount);
        go.SetActive(true);
        var writes = new List<float>();
        // A silent listener is not told the current 0.5, so the list holds later writes only.
        model.Amount.AddListener(writes.Add, silent: true);

        host.RunFrames(1);
        Assert.Equal(0.5f, slider.Value);

        host.RunFrames(1);
        slider.Value = 0.3f;
        Assert.Equal(0.3f, model.Amount.Value);

        // The model moves the slider here, and the slider must not report that move back as a new
        // write. An echo that notified would show up as an extra 0.8 in the list.
        model.Amount.Value = 0.8f;
        Assert.Equal(0.8f, slider.Value);
        Assert.Equal([0.3f, 0.8f], writes);
    }

    [Fact]
    public void A_destroyed_binding_stops_writing_the_model()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View("Volume");
        go.AddComponent<RectTransform>();
        var slider = go.AddComponent<Slider>();
        var binding = go.AddComponent<VMBindSlider>();
        binding.property = nameof(BindingModel.Amount);
        go.SetActive(true);
        host.RunFrames(2);

        // No frame runs between this and the slider's move, so the binding has to let go during
        // the call itself.
        Marquee.Engine.Objects.GameObject.Destroy(binding);
        slider.Value = 0.9f;

        Assert.Equal(0f, model.Amount.Value);
    }
}
