/*
 * Tests the cinema's quest tasks at two levels. The ticket-count tests build a lone task through
 * the Task helper and read Done directly, with no queue running. The tutorial test adds five tasks
 * to a QuestFixture, begins the queue and then drives a real cinema by frames, so each task
 * completes from what the room, desk and seats do. Steps with autoClaim pass by themselves; the
 * other two wait until the test claims them.
 */
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.Quests;
using Marquee.Tests.Commons.QuestQueue;

namespace Marquee.Tests.Game.Quests;

public sealed class CinemaQuestTests
{
    /// <summary>
    /// Max holds when at most count seats are left, Min when at least count are, and Exact when the
    /// numbers match. With Min and a count of 3, two seats left are too few, so the task is not
    /// done.
    /// </summary>
    [Theory]
    [InlineData(ComparsionMode.Max, 0, 0, true)]
    [InlineData(ComparsionMode.Max, 0, 2, false)]
    [InlineData(ComparsionMode.Min, 2, 2, true)]
    [InlineData(ComparsionMode.Min, 3, 2, false)]
    [InlineData(ComparsionMode.Exact, 3, 3, true)]
    [InlineData(ComparsionMode.Exact, 2, 3, false)]
    public void Pending_tickets_are_the_seats_still_for_sale(ComparsionMode mode, int count, int unsold, bool expected)
    {
        using var game = new QuestFixture();
        var cinema = new CinemaFixture(seats: 3);
        cinema.PutSeatsOnSale(5);
        // Takes seats off sale until the wanted number is left: for unsold = 2 the loop runs once,
        // for unsold = 3 not at all.
        for (var i = unsold; i < 3; i++)
            Assert.True(cinema.Desk.TryGetSeat(out _));

        var task = Task<QuestPendingTicketCount>(q => (q.area, q.mode, q.count) = (cinema.Desk, mode, count));

        Assert.Equal(expected, task.Done);
    }

    [Fact]
    public void Pending_tickets_with_an_unknown_mode_raise_invalid_state()
    {
        using var game = new QuestFixture();
        var cinema = new CinemaFixture(seats: 1);
        var task = Task<QuestPendingTicketCount>(q => (q.area, q.mode) = (cinema.Desk, (ComparsionMode)5));

        // The bad mode is accepted at setup and raises only when Done is evaluated, so the read
        // itself sits inside the lambda.
        var error = Assert.Throws<InvalidOperationException>(() => task.Done);
        Assert.Equal("Invalid state", error.Message);
    }

    [Fact]
    public void The_tutorial_follows_a_film_from_the_room_through_the_desk_and_the_screening_to_the_cleaning()
    {
        using var game = new QuestFixture(seed: 3);
        var cinema = new CinemaFixture(seats: 4, snackCounters: 1);
        CinemaFixture.Character("Seller", cinema.SellPoint);
        cinema.StockCounters(4);
        game.Add<QuestMovieRoomHasFilm>("load_film", q => (q.room, q.requiredState, q.autoClaim) = (cinema.Room, true, true));
        var sell = game.Add<QuestPendingTicketCount>("sell_tickets", q => (q.area, q.mode, q.count) = (cinema.Desk, ComparsionMode.Max, 0));
        game.Add<QuestMovieRoomPlaying>("screening", q => (q.room, q.requiredState, q.autoClaim) = (cinema.Room, true, true));
        game.Add<QuestMovieRoomPlaying>("screening_over", q => (q.room, q.requiredState, q.autoClaim) = (cinema.Room, false, true));
        var clean = game.Add<QuestMovieRoomDirty>("clean_room", q => (q.room, q.requiredState) = (cinema.Room, false));
        var queue = game.Begin();
        var panel = game.Panel!;

        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        game.Host.RunUntil(() => queue.Current == sell, "the film is loaded");
        // Max 0 would hold if nothing were on sale, so a false result shows that loading the film
        // put the seats up for sale.
        Assert.False(sell.Done);
        game.Host.RunUntil(() => panel.ClaimVisible.Value, "every ticket sold", 20_000);
        game.Claim();
        // The two screening steps claim themselves, so the queue passes through both while this
        // waits.
        game.Host.RunUntil(() => queue.Current == clean, "the screening is over", 20_000);

        // Without a dirty seat the cleaning step would be done on arrival and the loop below would
        // prove nothing.
        Assert.Contains(cinema.Seats, s => s.IsDirty.Value);
        game.Host.RunFrames(5);
        Assert.False(panel.ClaimVisible.Value);
        var broom = new GameObject("Broom").AddComponent<ComponentCleaner>();
        broom.IsWorking.Value = true;
        // The array fixes the list before cleaning starts; the lazy query would re-read IsDirty
        // while the broom changes it. The check at the top of each pass shows that the claim stays
        // hidden until the last dirty seat is cleaned.
        foreach (var seat in cinema.Seats.Where(s => s.IsDirty.Value).ToArray())
        {
            Assert.False(panel.ClaimVisible.Value);
            broom.Transform.Position = seat.InteractPoint();
            game.Host.RunFrames(2);
        }

        Assert.True(cinema.Seats.All(s => !s.IsDirty.Value));
        Assert.True(panel.ClaimVisible.Value);
        game.Claim();
        game.Host.RunSeconds(1.2);

        Assert.True(queue.IsDestroyed);
        Assert.Equal(
            ["QuestCompleted:0_0_load_film", "QuestCompleted:0_1_sell_tickets", "QuestCompleted:0_2_screening", "QuestCompleted:0_3_screening_over", "QuestCompleted:0_4_clean_room"],
            game.Events);
        Assert.Empty(game.Host.Log.Warnings);
        Assert.Empty(game.Host.Log.Errors);
    }

    /// <summary>
    /// Builds a task outside any queue. The fields are set after the component is added, so Done
    /// must not be read before setUp has run.
    /// </summary>
    private static T Task<T>(Action<T> setUp) where T : AQuest, new()
    {
        var task = new GameObject(typeof(T).Name).AddComponent<T>();
        setUp(task);
        return task;
    }
}
