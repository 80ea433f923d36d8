/*
 * Measures what each booster changes in a running cinema: distance walked, coins credited and
 * ticket serving speed. Quick feet is already running when the fixture loads, while the other two
 * are started through their card's BtnActivate, without an intermission. Walk and Collect put the
 * player through the same action with and without the boost, so the tests compare results taken
 * under equal conditions. The order matters for quick feet, whose boosted walk has to come before
 * it runs out.
 */
using System.Numerics;
using Marquee.Commons.Boosters;
using Marquee.Commons.Looting;
using Marquee.Content.Fixtures.Meta;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Boosters;

/// <summary>The boosters fixture's small cinema: each booster speeds up what a player can see it speed up.</summary>
public sealed class BoostEffectTests
{
    [Fact]
    public void Quick_feet_carries_the_player_half_as_far_again_while_it_runs()
    {
        using var menu = new MenuHost(BoostersFixture.Name);
        var feet = Booster("QUICK FEET");
        Assert.True(feet.Active);

        var boosted = Walk(menu, 0.5);
        // Waits out the time the fixture gave the booster, so the second walk is unboosted.
        menu.Host.RunSeconds(BoostersFixture.Head);
        Assert.False(feet.Active);
        var plain = Walk(menu, 0.5);

        // The ratio is compared to one decimal, since a walk is measured in whole frames. The
        // range on the plain walk guards against a good ratio between two walks that were both
        // blocked or cut short.
        Assert.Equal(1.5f, boosted / plain, 1);
        Assert.InRange(plain, 2f, 2.3f);
    }

    [Fact]
    public void Double_coins_credits_a_collected_pile_twice_over_while_it_runs()
    {
        using var menu = new MenuHost(BoostersFixture.Name);
        var money = ModelTicketArea.Container.Instance!.moneyBatch!.definition!;
        var player = ModelPlayer.Container.Instance!;

        var before = menu.Inventory.GetAmount(money);
        Collect(menu, player, money, 10);
        Assert.Equal(before + 10, menu.Inventory.GetAmount(money));

        Card("DOUBLE COINS").BtnActivate.Invoke();
        menu.Host.RunFrames(1);
        Collect(menu, player, money, 10);
        // 10 plain coins and 10 doubled ones make 10 + 20 = 30 over the starting balance.
        Assert.Equal(before + 30, menu.Inventory.GetAmount(money));
    }

    [Fact]
    public void Fast_service_sells_a_ticket_in_half_the_serving_time()
    {
        using var menu = new MenuHost(BoostersFixture.Name);
        var desk = ModelTicketArea.Container.Instance!;
        Card("FAST SERVICE").BtnActivate.Invoke();
        // Waits until a serving is under way, so that the one measured frame lies inside it and
        // not in the gap before a visitor.
        menu.Host.RunUntil(() => desk.CooldownProgress.Value > 0.1f, "a visitor is being served", 60 * 120);

        var from = desk.CooldownProgress.Value;
        menu.Host.RunFrames(1);
        var step = desk.CooldownProgress.Value - from;

        // Progress grows by twice the frame's length, where an unboosted serving would grow by the
        // frame's length alone.
        Assert.Equal(2f * (float)menu.Host.Clock.Step, step, 4);
    }

    private static Booster Booster(string title) => Card(title).booster!;

    private static ModelBoosterCard Card(string title)
    {
        foreach (var card in ModelBoosterCard.Filter)
        {
            // Cards without a booster are passed over, since a null title matches no name asked
            // for.
            if (card.booster?.title == title)
                return card;
        }

        throw new InvalidOperationException("no card of " + title);
    }

    /// <summary>How far the player gets toward the entrance in <paramref name="seconds"/> with the stick held down.</summary>
    private static float Walk(MenuHost menu, double seconds)
    {
        var player = ModelPlayer.Container.Instance!;
        // Both walks start from the same spot, so they cover the same ground and differ in speed
        // alone.
        player.Transform.Position = new Vector3(-1f, 0f, -3f);
        menu.Host.RunFrames(2);
        var from = player.Transform.Position;
        menu.Host.Runtime.Input.SetAxis(InputAxes.Vertical, -1f);
        menu.Host.RunSeconds(seconds);
        // The stick is released before the end position is read, and the frames run afterwards
        // keep the input out of the next step.
        menu.Host.Runtime.Input.SetAxis(InputAxes.Vertical, 0f);
        var to = player.Transform.Position;
        menu.Host.RunFrames(2);
        // Height is left out, so only movement across the floor counts.
        return Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
    }

    /// <summary>A pile of <paramref name="amount"/> coins dropped at the player's feet, collected to the last coin.</summary>
    private static void Collect(MenuHost menu, ModelPlayer player, LootableDefinition money, int amount)
    {
        var spot = new GameObject("Coins");
        spot.Transform.Position = player.Transform.Position;
        var pile = MoneyPile.Add(spot.Transform, "Pile", Vector3.Zero, money);
        pile.Append(pile.Transform, amount);
        menu.Host.RunUntil(() => pile.Count == 0, "the pile is collected", 600);
        // The pile can be empty before the balance is checked, so a further second passes to let
        // the last coins settle.
        menu.Host.RunSeconds(1);
    }
}
