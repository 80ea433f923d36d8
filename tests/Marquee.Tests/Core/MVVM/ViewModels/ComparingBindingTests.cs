/*
 * Tests bindings that show an object while a number compares favourably with a condition. The
 * cases set the model first, then configure the binding on an inactive view and activate it, so
 * the first frame delivers the value and decides the active state. Int and float variants share
 * the three modes, and a last test feeds a mode outside them.
 */
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class ComparingBindingTests
{
    /// <summary>
    /// The condition is an inclusive bound: Max accepts values up to it and Min values from it, so
    /// 3 passes both while 4 fails Max and 2 fails Min.
    /// </summary>
    [Theory]
    [InlineData(ComparsionMode.Max, 3, 3, true)]
    [InlineData(ComparsionMode.Max, 3, 4, false)]
    [InlineData(ComparsionMode.Min, 3, 2, false)]
    [InlineData(ComparsionMode.Min, 3, 3, true)]
    [InlineData(ComparsionMode.Exact, 3, 3, true)]
    [InlineData(ComparsionMode.Exact, 3, -3, false)]
    public void VMActiveInt_shows_its_object_while_the_comparison_holds(ComparsionMode mode, int condition, int value, bool active)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Count.Value = value;
        var go = model.View();
        var binding = go.AddComponent<VMActiveInt>();
        binding.property = nameof(BindingModel.Count);
        binding.mode = mode;
        binding.condition = condition;
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal(active, go.ActiveSelf);
    }

    /// <summary>
    /// No tolerance is applied, so 0.50001 is not 0.5. NaN fails ordered comparisons, which keeps
    /// the object hidden.
    /// </summary>
    [Theory]
    [InlineData(ComparsionMode.Exact, 0.5f, 0.5f, true)]
    [InlineData(ComparsionMode.Exact, 0.5f, 0.50001f, false)]
    [InlineData(ComparsionMode.Min, 0.5f, 0.75f, true)]
    [InlineData(ComparsionMode.Max, 0.5f, 0.75f, false)]
    [InlineData(ComparsionMode.Min, 0.5f, float.NaN, false)]
    public void VMActiveFloat_compares_floats_exactly(ComparsionMode mode, float condition, float value, bool active)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Amount.Value = value;
        var go = model.View();
        var binding = go.AddComponent<VMActiveFloat>();
        binding.property = nameof(BindingModel.Amount);
        binding.mode = mode;
        binding.condition = condition;
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal(active, go.ActiveSelf);
    }

    [Fact]
    public void A_mode_outside_the_enumeration_raises_an_out_of_range_error_on_each_value()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        var binding = go.AddComponent<VMActiveInt>();
        binding.property = nameof(BindingModel.Count);
        binding.mode = (ComparsionMode)3;
        go.SetActive(true);

        host.RunFrames(1);

        // The listener runs inside the setter, so its exception reaches whoever writes the value.
        Assert.Throws<ArgumentOutOfRangeException>(() => model.Count.Value = 1);
        // A different value is needed to notify again, and the second exception shows that the
        // first did not end the subscription.
        Assert.Throws<ArgumentOutOfRangeException>(() => model.Count.Value = 2);
    }
}
