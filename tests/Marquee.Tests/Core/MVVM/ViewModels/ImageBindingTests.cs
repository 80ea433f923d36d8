/*
 * Tests the bindings that drive an Image from a model: sprite by flag, colour by ramp, plain
 * colour and sprite, and the tap. The first three tests add an Image and its bindings to a view,
 * switch it on once the fields are set, and run one frame so that the bindings take hold. The tap
 * test needs a laid-out canvas instead, because it sends pointer frames through the event system.
 */
using System.Numerics;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Engine.UI;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class ImageBindingTests
{
    /// <summary>
    /// The flag is set before the view is switched on, so the sprite must come from the value the
    /// binding finds, without any change to listen to.
    /// </summary>
    [Theory]
    [InlineData(false, "lock")]
    [InlineData(true, "star")]
    public void VMImageToggle_shows_the_sprite_of_the_flag_from_the_first_frame(bool flag, string sprite)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Flag.Value = flag;
        var go = model.View();
        var image = go.AddComponent<Image>();
        var toggle = go.AddComponent<VMImageToggle>();
        toggle.property = nameof(BindingModel.Flag);
        toggle.onTrue = "star";
        toggle.onFalse = "lock";
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal(sprite, image.sprite);
    }

    /// <summary>
    /// Amounts of -2 and 3 must give the same colours as 0 and 1. The blue key at 0.5 must leave no
    /// trace at either end.
    /// </summary>
    [Theory]
    [InlineData(0f, "#FF0000")]
    [InlineData(1f, "#00FF00")]
    [InlineData(-2f, "#FF0000")]
    [InlineData(3f, "#00FF00")]
    public void VMImageColorGradient_shows_the_ends_of_its_ramp_at_0_and_1(float value, string hex)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Amount.Value = value;
        var go = model.View();
        var image = go.AddComponent<Image>();
        var binding = go.AddComponent<VMImageColorGradient>();
        binding.property = nameof(BindingModel.Amount);
        binding.gradient = new ColorGradient(new ColorKey(0f, Color.Hex("#FF0000")), new ColorKey(0.5f, Color.Hex("#0000FF")), new ColorKey(1f, Color.Hex("#00FF00")));
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal(Color.Hex(hex), image.color);
    }

    [Fact]
    public void VMImageColor_and_VMImageContent_follow_their_values()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        var image = go.AddComponent<Image>();
        go.AddComponent<VMImageColor>().property = nameof(BindingModel.Tint);
        go.AddComponent<VMImageContent>().property = nameof(BindingModel.Caption);
        go.SetActive(true);
        var gold = Color.Hex("#FFC83D");

        // Both values change after this frame and are checked without another one, so the bindings
        // must pass a change on at once.
        host.RunFrames(1);
        model.Tint.Value = gold;
        model.Caption.Value = "coin";

        Assert.Equal((gold, "coin"), (image.color, image.sprite));
    }

    [Fact]
    public void A_tap_darkens_the_element_while_held_restores_it_and_signals_the_channel_once()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var model = canvas.GameObject.AddComponent<BindingModel>();
        var image = UiFixture.Image(canvas, "claim", 0, 0, 100, 100);
        image.GameObject.AddComponent<VMImageClick>().property = nameof(BindingModel.Pressed);
        var signals = 0;
        model.Pressed.AddListener(() => signals++);
        host.RunFrames(1);
        // The layout gives the image its 100 by 100 area, and the pointer at (50, 50) has to hit
        // it.
        UiFixture.Layout(canvas);
        var system = EventSystem.Current;

        system.Process(PointerFrame.Press(new Vector2(50, 50)));
        Assert.Equal(VMImageClick.PressedTint, image.RendererColor);
        // Pressing only tints the image; the channel fires on release.
        Assert.Equal(0, signals);

        system.Process(PointerFrame.Release(new Vector2(50, 50)));
        Assert.Equal(Color.White, image.RendererColor);
        Assert.Equal(1, signals);
    }
}
