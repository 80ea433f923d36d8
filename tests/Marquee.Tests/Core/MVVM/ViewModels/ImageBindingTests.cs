using System.Numerics;
using Marquee.Core.MVVM.ViewModels;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Tests.Engine.UI;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class ImageBindingTests
{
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
        UiFixture.Layout(canvas);
        var system = EventSystem.Current;

        system.Process(PointerFrame.Press(new Vector2(50, 50)));
        Assert.Equal(VMImageClick.PressedTint, image.RendererColor);
        Assert.Equal(0, signals);

        system.Process(PointerFrame.Release(new Vector2(50, 50)));
        Assert.Equal(Color.White, image.RendererColor);
        Assert.Equal(1, signals);
    }
}
