/*
 * Tests the bindings for skinned meshes: one turns an amount into a blend shape weight, the other
 * tints the material.
 */
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class SkinnedBindingTests
{
    /// <summary>
    /// The amount is scaled by 100 after being held within 0 to 1: 0.5 gives 50, 2 gives 100 and -1
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50f)]
    [InlineData(2f, 100f)]
    [InlineData(-1f, 0f)]
    public void VMBlendShape_maps_the_amount_onto_the_weight_range(float amount, float weight)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Amount.Value = amount;
        var go = model.View();
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        var shape = go.AddComponent<VMBlendShape>();
        shape.property = nameof(BindingModel.Amount);
        shape.index = 2;
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal(weight, skinned.GetBlendShapeWeight(2), 3);
    }

    /// <summary>
    /// The skinned renderer hands its material to the renderer in Drawn, so the checks look there.
    /// Drawn must still refer to the very same shared material, while the black goes to the copy it
    /// draws with.
    /// </summary>
    [Fact]
    public void A_skinned_model_is_drawn_through_its_mesh_renderer_and_tints_only_its_own_material()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var shared = new Material(Color.White);
        var go = model.View();
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMaterial = shared;
        go.AddComponent<VMSkinnedMeshColor>().property = nameof(BindingModel.Tint);
        go.SetActive(true);
        host.RunFrames(1);

        model.Tint.Value = Color.Black;

        Assert.Same(shared, skinned.Drawn.sharedMaterial);
        Assert.Equal(Color.Black, skinned.Drawn.DrawnMaterial.color);
        Assert.Equal(Color.White, shared.color);
    }
}
