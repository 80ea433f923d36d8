using System.Numerics;
using Marquee.Content.Fixtures.Studio;
using Marquee.Game.Pavilion;

namespace Marquee.Tests.Game.Pavilion;

/// <summary>The road of a film, whole: a cast picked on the panel, stock and props brought, the shoot, the film carried to a room.</summary>
public sealed class PavilionCycleTests
{
    /// <summary>Frames a shoot may take, with room to spare.</summary>
    private const int ShootFrames = 60 * 8;

    [Fact]
    public void A_cast_picked_on_the_panel_stock_and_props_brought_and_a_step_into_the_start_zone_shoot_a_film_that_the_player_carries_to_the_room()
    {
        using var world = new PavilionWorld();
        var pavilion = world.Pavilion;
        Assert.Equal(SPavilionIdle.Value, world.State);
        Assert.False(world.PanelShown);

        // The panel rises while the player stands in the cast zone; the first choice holds, a second changes nothing.
        world.WalkTo(PavilionFixtureLayout.CastZone, "the cast zone");
        Assert.True(pavilion.CastUIVisible.Value);
        world.Host.RunSeconds(0.5);
        Assert.True(world.PanelShown);
        world.TapCast(1);
        Assert.Equal(SPavilionPrepare.Value, world.State);
        Assert.Equal(1, pavilion.CastSelection.Value);
        Assert.All(world.Inputs, b => Assert.Equal(pavilion.requiredStackableCount, b.Capacity.Value));
        world.TapCast(2);
        Assert.Equal(1, pavilion.CastSelection.Value);
        Assert.True(pavilion.CastUIVisible.Value);
        world.TapClose();
        Assert.False(pavilion.CastUIVisible.Value);

        // Ready only once the film stock and both props are all in; they are used up then.
        for (var i = 0; i < world.Parts.Supplies.Length; i++)
            world.Fetch(i, pavilion.requiredStackableCount);
        world.Deliver(0);
        world.Deliver(1);
        Assert.Equal(SPavilionPrepare.Value, world.State);
        world.Deliver(2);
        Assert.Equal(SPavilionReady.Value, world.State);
        Assert.All(world.Inputs, b => Assert.Equal(0, b.Amount.Value));

        // The player's step into the start zone shoots the chosen cast's scene, with the camera on it.
        world.WalkTo(PavilionFixtureLayout.StartZone, "the start zone");
        Assert.Equal(SPavilionPlay.Value, world.State);
        var shoot = world.Shoot(1);
        Assert.True(shoot.IsPlaying.Value);
        Assert.True(shoot.GameObject.ActiveInHierarchy);
        Assert.False(world.Shoot(0).GameObject.ActiveInHierarchy);
        Assert.Same(world.ShootView(1), world.Camera.States.First!.Value);
        var started = world.Host.Clock.Now;
        world.Host.RunSeconds(1.5);
        Assert.True(Vector3.Distance(world.ShootView(1).TargetPosition, world.Camera.Transform.Position) < 1f, "the camera looks at the shoot");

        world.Host.RunUntil(() => world.State == SPavilionCollect.Value, "the shoot is over", ShootFrames);
        Assert.InRange(world.Host.Clock.Now - started, 4.0, 6.0);
        Assert.False(shoot.GameObject.ActiveSelf);
        Assert.DoesNotContain(world.ShootView(1), world.Camera.States);
        var result = pavilion.resultBatch!;
        Assert.Equal(1, result.Amount.Value);
        Assert.Same(world.Assets.Studio.Films[0], result.Content.Peek().Definition);

        // Taking the film makes the pavilion idle; loading it into the room adds it to the collection, announced.
        world.WalkTo(PavilionFixtureLayout.ResultZone, "the new film");
        world.Host.RunUntil(() => world.State == SPavilionIdle.Value, "the film is taken", 120);
        world.Host.RunUntil(() => world.Carried.Stack.Any(i => i.Definition == world.Assets.Studio.Films[0]), "the film is carried", 60);
        world.WalkTo(world.Parts.Room.Transform.TransformPoint(Marquee.Content.Templates.Cinema.RoomTemplate.LoadZoneOffset(PavilionFixtureTemplates.RoomRow)), "the room's loading zone");
        world.Host.RunUntil(() => world.Parts.Room.FilmLoaded.Value, "the film is loaded", 120);
        Assert.True(world.Glossary.GetState(world.Assets.Studio.Films[0]).Value);
        world.Host.RunUntil(() => world.Popup.Visible.Value, "the new film is announced", 240);
        Assert.Empty(world.Complaints);
    }
}
