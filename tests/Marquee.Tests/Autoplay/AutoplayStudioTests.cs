using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;
using Marquee.Tests.Game.Pavilion;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// The autoplayer runs a film stage through the player's input alone: the stick and taps on the cast panel; and it
/// keeps its stack from clogging with what nobody wants.
/// </summary>
public sealed class AutoplayStudioTests
{
    private static readonly Vector3 BinSpot = new(4, 0, -8);

    [Fact]
    public void A_stack_full_of_what_nobody_wants_is_emptied_into_the_scrap_bin_when_a_wanted_film_waits_and_not_before()
    {
        using var game = new AutoplayFixture();
        var policy = new AutoplayPolicy();
        var timber = new ProductionKinds().Timber;
        var bin = GameObject.Instantiate(StoreTemplates.Bin([timber]));
        bin.Transform.Position = BinSpot;
        for (var i = 0; i < AutoplayFixture.Capacity; i++)
            game.Give(timber);
        game.Host.RunSeconds(2);

        // Nothing wanted lies ready: the timber stays carried.
        Assert.NotEqual(GoalKind.Scrap, policy.Decide(game.Body, 720f).Kind);

        game.Stock(1);
        game.Host.RunSeconds(1);
        AutoplayPolicyTests.AssertZoneAt(policy.Decide(game.Body, 720f), GoalKind.Scrap, BinSpot + StoreTemplates.BinPadOffset);
    }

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
