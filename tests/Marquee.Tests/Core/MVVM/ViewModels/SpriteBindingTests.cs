/*
 * Tests the bindings that drive a SpriteRenderer: a radial fill, a sprite chosen by a flag, and a
 * colour. It also covers a colour binding whose object has no renderer.
 */
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Core.Utils;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class SpriteBindingTests
{
    /// <summary>
    /// The amount is held within 0 to 1 and multiplied by 360, and invert takes the result away
    /// from 360. So 0.25 gives 90 or 270, and 2 gives 360 or 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 90f)]
    [InlineData(true, 0.25f, 270f)]
    [InlineData(false, 2f, 360f)]
    [InlineData(true, 2f, 0f)]
    public void VMSpriteFill_turns_the_amount_into_the_radial_angle_of_its_own_material(bool invert, float amount, float degrees)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Amount.Value = amount;
        var go = model.View();
        var sprite = go.AddComponent<SpriteRenderer>();
        var fill = go.AddComponent<VMSpriteFill>();
        fill.property = nameof(BindingModel.Amount);
        fill.invert = invert;
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal(degrees, sprite.DrawnMaterial.GetFloat(VMSpriteFill.Arc1), 3);
        // The shared material must not even have the value, which shows that the angle was written
        // to the renderer's own copy.
        Assert.False(sprite.sharedMaterial.HasFloat(VMSpriteFill.Arc1));
    }

    [Fact]
    public void Sprite_bindings_follow_their_values_and_a_missing_renderer_is_reported_once()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        var sprite = go.AddComponent<SpriteRenderer>();
        go.AddComponent<VMSpriteRendererToggle>().Set(nameof(BindingModel.Flag), "star", "lock");
        go.AddComponent<VMSpriteColor>().property = nameof(BindingModel.Tint);
        go.SetActive(true);
        // The second view has a colour binding but no SpriteRenderer. It meets the first frame and
        // two tint changes, yet may warn only once, and the view beside it must go on working.
        var bare = model.View("Bare");
        bare.AddComponent<VMSpriteColor>().property = nameof(BindingModel.Tint);
        bare.SetActive(true);

        host.RunFrames(1);
        Assert.Equal("lock", sprite.sprite);
        model.Flag.Value = true;
        model.Tint.Value = Color.Black;
        model.Tint.Value = Color.Gray;

        Assert.Equal("star", sprite.sprite);
        Assert.Equal(Color.Gray, sprite.color);
        Assert.Single(host.Log.Warnings, w => w.Message.Contains("found no SpriteRenderer", StringComparison.Ordinal));
    }
}

/// <summary>
/// Lets a toggle be added and set up in one expression. Being file-local, the extension cannot be
/// seen by other tests.
/// </summary>
file static class ToggleSetup
{
    public static void Set(this VMSpriteRendererToggle toggle, string property, string onTrue, string onFalse)
    {
        toggle.property = property;
        toggle.onTrue = onTrue;
        toggle.onFalse = onFalse;
    }
}
