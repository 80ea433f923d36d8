/*
 * Autoplayer is installed on the fixture's runtime, and from then on running frames is enough: its
 * stick input moves the player and the cinema reacts. One test waits for milestones of a whole
 * round, the other watches the input axes when the player disappears.
 */
using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Autoplay;

/// <summary>The autoplayer steering the small cinema's player through its stick alone.</summary>
public sealed class AutoplayerRunTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Fact]
    public void It_runs_the_cinema_from_a_film_on_the_shelf_to_a_hired_cashier()
    {
        using var game = new AutoplayFixture();
        Autoplayer.Install(game.Host.Runtime, static () => Screen);
        game.Stock(2);

        // The milestones follow from each other: the show needs a film, and the takings pay for
        // the cashier.
        game.Host.RunUntil(() => game.Cinema.Room.FilmLoaded.Value, "the player carries a film into the room", 60 * 60);
        game.Host.RunUntil(() => game.Cinema.Room.IsPlaying.Value, "the player sells every seat", 60 * 90);
        game.Host.RunUntil(() => game.Cinema.Assets.Cashier.NodeLevel.Value == 1, "the player collects the takings and hires the cashier", 60 * 60);

        // Three tickets at FilmPrice, less the cashier's first price, must remain exactly; a lost
        // or doubled coin would show here.
        Assert.Equal((3 * CinemaAssets.FilmPrice) - game.Cinema.Assets.Cashier.upgrades[0].cost![0].amount, game.Balance);
    }

    [Fact]
    public void Without_a_player_it_lets_go_of_the_stick()
    {
        using var game = new AutoplayFixture();
        Autoplayer.Install(game.Host.Runtime, static () => Screen);
        game.Stock(1);
        game.Host.RunFrames(30);
        // The stick must be in use first, or the zeros below would prove nothing. Absolute values
        // keep opposite axes from cancelling out.
        Assert.NotEqual(0f, Math.Abs(game.Host.Runtime.Input.GetAxis("Horizontal")) + Math.Abs(game.Host.Runtime.Input.GetAxis("Vertical")));

        GameObject.Destroy(game.Player.GameObject);
        game.Host.RunFrames(2);

        Assert.Equal(0f, game.Host.Runtime.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, game.Host.Runtime.Input.GetAxis("Vertical"));
    }
}
