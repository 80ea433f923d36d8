using Marquee.Game.Pavilion;
using Marquee.Tests.Game.Pavilion;

namespace Marquee.Tests.Autoplay;

/// <summary>The autoplayer runs a film stage through the player's input alone: the stick and taps on the cast panel.</summary>
public sealed class AutoplayStudioTests
{
    [Fact]
    public void On_the_pavilion_fixture_it_taps_a_cast_brings_the_inputs_starts_the_shoot_and_screens_the_new_film()
    {
        using var world = new PavilionWorld(autoplay: true);

        world.Host.RunUntil(() => world.State == SPavilionPrepare.Value, "the autoplayer opens the cast panel and taps a cast", 60 * 60);
        Assert.InRange(world.Pavilion.CastSelection.Value, 0, world.Pavilion.cutscenes.Length - 1);

        // Nobody else starts shoots here: the player walks into the start zone, and the camera turns to the shoot.
        world.Host.RunUntil(() => world.State == SPavilionPlay.Value, "the autoplayer brings the stock and props and starts the shoot", 60 * 180);
        Assert.True(world.Shoot(world.Pavilion.CastSelection.Value).FocusCamera.Value);

        world.Host.RunUntil(() => world.Parts.Room.FilmLoaded.Value, "the autoplayer takes the new film to the room", 60 * 120);
        Assert.Contains(world.Assets.Studio.Films[0], world.Parts.Room.settings!.CreateVariants());
        Assert.Empty(world.Complaints);
    }
}
