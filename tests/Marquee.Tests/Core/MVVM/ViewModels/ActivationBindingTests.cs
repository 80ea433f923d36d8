/*
 * Checks that VMActive switches its own object on and off from a bool, optionally inverted. Bind
 * configures the component while the view is inactive and then activates it; the first frame
 * connects it to the model, and later flag changes act at once.
 */
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class ActivationBindingTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void VMActive_shows_its_object_while_the_flag_differs_from_invert(bool flag, bool invert, bool active)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        // Starting from the opposite value makes the final state depend on a change after
        // connecting.
        model.Flag.Value = !flag;
        var view = Bind(model, invert);

        host.RunFrames(1);
        model.Flag.Value = flag;

        Assert.Equal(active, view.ActiveSelf);
    }

    [Fact]
    public void VMActive_hides_its_object_on_the_first_frame_and_still_follows_the_flag_while_hidden()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var view = Bind(model, invert: false);
        Assert.True(view.ActiveSelf);

        host.RunFrames(1);
        Assert.False(view.ActiveSelf);

        // The object is inactive here, so the subscription has to survive deactivation or it could
        // never show again.
        model.Flag.Value = true;
        Assert.True(view.ActiveSelf);
    }

    private static GameObject Bind(BindingModel model, bool invert)
    {
        var go = model.View();
        var binding = go.AddComponent<VMActive>();
        binding.property = nameof(BindingModel.Flag);
        binding.invert = invert;
        go.SetActive(true);
        return go;
    }
}
