/*
 * A snack counter is taken through three states, and the policy must answer each: fetch from the
 * stocked machine, deliver the popcorn in hand, and sell tickets once the case is full.
 */
using Marquee.Autoplay.Playing;
using Marquee.Content.Fixtures.Cinema;

namespace Marquee.Tests.Autoplay;

/// <summary>What the autoplayer does about a snack counter: it keeps the counter's case stocked from the machine.</summary>
public sealed class AutoplaySnackPolicyTests
{
    private const float ScreenHeight = 720f;

    [Fact]
    public void Snacks_go_from_the_machine_into_the_case_while_it_has_room()
    {
        using var game = new AutoplayFixture(snacks: true);
        var policy = new AutoplayPolicy();
        var counter = game.Cinema.Counters[0].Transform.Position;
        game.Stock(3, game.Machine);
        game.Host.RunFrames(30);

        AutoplayPolicyTests.AssertZoneAt(policy.Decide(game.Body, ScreenHeight), GoalKind.TakeItem, AutoplayFixture.MachineSpot + AutoplayFixture.TakeZoneOffset);

        game.Give(game.Cinema.Assets.Popcorn);
        game.Host.RunFrames(30);
        AutoplayPolicyTests.AssertZoneAt(policy.Decide(game.Body, ScreenHeight), GoalKind.Deliver, counter + AutoplayFixture.CaseZoneOffset);

        // Filling the case up to ShelfCapacity removes the room that made snacks worth moving, so
        // the policy falls back to the desk even though the machine was stocked.
        game.Stock(CinemaTemplates.ShelfCapacity, game.Case);
        game.Host.RunFrames(30);
        Assert.Equal(GoalKind.SellTickets, policy.Decide(game.Body, ScreenHeight).Kind);
    }
}
