/*
 * The player is walked into the cast zone of a PavilionWorld, which raises the panel, and its
 * buttons are then pressed, released or tapped. What counts is when a choice reaches the pavilion:
 * on release over a button, and only while the panel is up.
 */
using System.Numerics;
using Marquee.Content.Fixtures.Studio;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Widgets;
using Marquee.Game.Pavilion;

namespace Marquee.Tests.Game.Pavilion;

public sealed class CastPanelTests
{
    [Fact]
    public void A_cast_button_darkens_while_held_and_picks_its_cast_when_released_over_it()
    {
        using var world = new PavilionWorld();
        world.WalkTo(PavilionFixtureLayout.CastZone, "the cast zone");
        // The panel needs time to rise before its buttons can be pressed.
        world.Host.RunSeconds(0.5);
        var button = world.Pavilion.Transform.Find(PavilionWorld.CastButton(2))!.GameObject.GetComponent<Image>()!;

        world.Press(PavilionWorld.CastButton(2));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), button.RendererColor);
        // Pressing alone chooses nothing: the state leaves idle only after the release.
        Assert.Equal(SPavilionIdle.Value, world.State);
        world.Release(PavilionWorld.CastButton(2));

        Assert.Equal(Color.White, button.RendererColor);
        Assert.Equal(SPavilionPrepare.Value, world.State);
        Assert.Equal(2, world.Pavilion.CastSelection.Value);
    }

    [Fact]
    public void Leaving_the_cast_zone_hides_the_panel_and_its_buttons_pick_nothing_then()
    {
        using var world = new PavilionWorld();
        world.WalkTo(PavilionFixtureLayout.CastZone, "the cast zone");
        world.Host.RunSeconds(0.5);
        Assert.True(world.PanelShown);

        world.WalkTo(PavilionFixtureLayout.CastZone + new Vector3(0f, 0f, -3f), "out of the cast zone");
        // The visibility flag drops on leaving the zone, while the panel itself is given half a
        // second to go down before the tap.
        Assert.False(world.Pavilion.CastUIVisible.Value);
        world.Host.RunSeconds(0.5);
        world.TapCast(0);

        Assert.False(world.PanelShown);
        Assert.Equal(SPavilionIdle.Value, world.State);
    }
}
