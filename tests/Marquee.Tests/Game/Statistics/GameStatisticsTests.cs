/*
 * Plays a full screening in a cinema fixture and compares the statistics service's counts with the
 * coins actually lying on the piles. The coins are then sent down different roads: the desk pile
 * is collected, the counter's pile is destroyed with its snack bar, and a gift pile is collected
 * as a control. Collected, remaining and lost coins must add up to what visitors paid. A second
 * test sends analytics events by hand and checks which of them are counted.
 */
using System.Numerics;
using Marquee.Commons.Analytics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Game.Statistics;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Statistics;

/// <summary>The statistics service counts a whole screening from what the models publish, and every visitor's coin is accounted for.</summary>
public sealed class GameStatisticsTests
{
    /// <summary>
    /// Also the number of snacks stocked, one for each visitor.
    /// </summary>
    private const int Seats = 4;

    [Fact]
    public void A_screening_is_counted_from_tickets_to_coins_and_every_coin_is_accounted_for()
    {
        using var host = new TestHost(seed: 3);
        var cinema = new CinemaFixture(seats: Seats, snackCounters: 1);
        var statistics = new GameObject("Statistics").AddComponent<ServiceGameStatistics>();
        var gift = GiftPile(cinema, new Vector3(-12, 0, 8), 7);
        CinemaFixture.Character("Seller", cinema.SellPoint);
        cinema.StockCounters(Seats);
        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;

        host.RunUntil(() => cinema.Seats.All(s => s.IsBusy), "every seat taken", 20_000);
        // With the audience complete, the film has two frames to start.
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts", 2);
        host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the screening ends");
        host.RunFrames(2);
        // This reference is read again after the piles are emptied, so the test relies on Counts
        // being updated in place and not being a snapshot.
        var counts = statistics.Counts;
        // The pile amounts are saved now because collecting and destroying the piles takes them
        // away before the final comparison.
        var deskCoins = cinema.Desk.moneyBatch!.Amount.Value;
        var snackCoins = cinema.Counters[0].moneyBatch!.Amount.Value;
        Assert.Equal(Seats, counts.TicketsSold);
        Assert.Equal(1, counts.FilmsScreened);
        Assert.Equal(Seats, counts.VisitorsServed);
        Assert.Equal(Seats * CinemaAssets.FilmPrice, deskCoins);
        Assert.Equal(deskCoins + snackCoins, counts.CoinsPaidByVisitors);
        // The gift pile's 7 coins have been lying there from the start, so equality here shows
        // that they are not counted as visitors' coins.
        Assert.Equal(counts.CoinsPaidByVisitors, counts.CoinsOnPiles);

        // The desk's coins are collected; the gift pile's coins are nobody's payment; the counter's go with its level.
        Collector(cinema.Desk.moneyBatch.Transform.Position);
        Collector(gift.Transform.Position);
        host.RunUntil(() => cinema.Desk.moneyBatch.Amount.Value == 0 && gift.Amount.Value == 0, "the piles are collected");
        // Destroying the snack bar takes the counter and its uncollected coins with it; these must
        // show up as lost, not as collected.
        GameObject.Destroy(cinema.SnackBars[0].GameObject);
        host.RunFrames(1);

        Assert.Equal(deskCoins, counts.CoinsCollected);
        Assert.Equal(snackCoins, counts.CoinsLostWithUnload);
        Assert.Equal(0, counts.CoinsOnPiles);
        // With the piles empty this reads deskCoins + 0 + snackCoins, the same sum that was paid.
        Assert.Equal(counts.CoinsPaidByVisitors, counts.CoinsCollected + counts.CoinsOnPiles + counts.CoinsLostWithUnload);
    }

    [Fact]
    public void Quest_completions_are_heard_like_any_analytics_provider_hears_them()
    {
        using var host = new TestHost();
        var services = new GameObject("Services");
        var analytics = services.AddComponent<ServiceAnalytics>();
        var statistics = new GameObject("Statistics").AddComponent<ServiceGameStatistics>();
        host.RunFrames(1);

        analytics.Send(new EventQuestCompleted(0, 0, "build_desk"));
        // A node upgrade travels through the same Send but must not raise the quest count, so
        // three events give 2.
        analytics.Send(new EventNodeUpgraded("Desk", 1));
        analytics.Send(new EventQuestCompleted(0, 1, "first_film"));
        host.RunFrames(1);

        Assert.Equal(2, statistics.Counts.QuestsCompleted);
    }

    private static ModelLootableBatch GiftPile(CinemaFixture cinema, Vector3 at, int amount)
    {
        var go = new GameObject("Gift");
        // The object stays inactive until its collider and definition are set, so the pile first
        // becomes active complete; coins are appended only after that.
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var pile = go.AddComponent<ModelLootableBatch>();
        pile.definition = cinema.Assets.Money;
        go.SetActive(true);
        pile.Append(pile.Transform, amount);
        return pile;
    }

    /// <summary>
    /// Puts a looter right on the given spot, so a pile there is collected without anybody walking
    /// to it.
    /// </summary>
    private static void Collector(Vector3 at)
    {
        var go = new GameObject("Collector");
        go.Transform.Position = at;
        go.AddComponent<LooterComponent>();
    }
}
