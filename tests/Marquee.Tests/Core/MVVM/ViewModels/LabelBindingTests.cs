/*
 * Tests the bindings that write a model's caption and tint to a Text. Captions pass through a mask
 * in which {0} stands for the value. The mask tests share Bind, which builds the label, and the
 * others build their own view because they leave out the Text or use another binding.
 */
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class LabelBindingTests
{
    /// <summary>
    /// A null value shows as empty text, and the rest of the mask stays even when the value is
    /// empty, as in "LEVEL ".
    /// </summary>
    [Theory]
    [InlineData("{0}", "12", "12")]
    [InlineData("x{0} coins", "12", "x12 coins")]
    [InlineData("{0}", null, "")]
    [InlineData("LEVEL {0}", "", "LEVEL ")]
    public void VMLabel_shows_the_value_inside_its_mask(string mask, string? value, string shown)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var text = Bind(model, mask);

        host.RunFrames(1);
        model.Caption.Value = value!;

        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_broken_mask_shows_the_value_alone_and_warns()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Caption.Value = "7";
        // The mask asks for value number 1, but the binding supplies just number 0, so the mask
        // cannot be filled in.
        var text = Bind(model, "{1} left");

        host.RunFrames(1);

        Assert.Equal("7", text.text);
        Assert.Contains(host.Log.Warnings, w => w.Message.Contains("{1} left", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike VMImageFill without its Image, a label without its Text stays silent: neither the
    /// first frame nor the change may log a warning.
    /// </summary>
    [Fact]
    public void VMLabel_without_a_text_ignores_its_values()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        go.AddComponent<VMLabel>().property = nameof(BindingModel.Caption);
        go.SetActive(true);

        host.RunFrames(1);
        model.Caption.Value = "hello";

        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void VMLabelColor_tints_the_text()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        var text = go.AddComponent<Text>();
        go.AddComponent<VMLabelColor>().property = nameof(BindingModel.Tint);
        go.SetActive(true);
        var red = new Marquee.Engine.Rendering.Color(1, 0, 0);

        host.RunFrames(1);
        model.Tint.Value = red;

        Assert.Equal(red, text.color);
    }

    /// <summary>
    /// Property and mask are set before the view is switched on, so the binding starts with both in
    /// place.
    /// </summary>
    private static Text Bind(BindingModel model, string mask)
    {
        var go = model.View("Label");
        var text = go.AddComponent<Text>();
        var label = go.AddComponent<VMLabel>();
        label.property = nameof(BindingModel.Caption);
        label.mask = mask;
        go.SetActive(true);
        return text;
    }
}
