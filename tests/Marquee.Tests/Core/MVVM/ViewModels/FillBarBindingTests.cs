/*
 * Checks that a bar view bound to a number stretches along X and shifts so that its left end stays
 * put.
 */
using System.Numerics;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class FillBarBindingTests
{
    /// <summary>
    /// With a length of 2 the left end lies at -1, so 0.25 gives scale 0.5 and centre -1 + 0.5 / 2
    /// = -0.75. Values outside 0 to 1 are clamped, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.25f, 0.5f, -0.75f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(1.5f, 2f, 0f)]
    [InlineData(-1f, 0f, -1f)]
    [InlineData(float.NaN, 0f, -1f)]
    public void The_fill_grows_from_the_bars_left_end_to_the_bound_share_of_its_length(float value, float scale, float x)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        go.Transform.LocalScale = new Vector3(1f, 0.2f, 0.1f);
        var bar = go.AddComponent<VMFillBar>();
        bar.property = nameof(BindingModel.Amount);
        bar.length = 2f;
        go.SetActive(true);
        host.RunFrames(1);

        model.Amount.Value = value;

        Assert.Equal(new Vector3(scale, 0.2f, 0.1f), go.Transform.LocalScale);
        Assert.Equal(x, go.Transform.LocalPosition.X, 5);
    }
}
