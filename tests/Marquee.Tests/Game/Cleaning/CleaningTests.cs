/*
 * Tests how seats get cleaned, by a carried tool or by hired workers, and what that means for the
 * screening room. A station switches a tool on or off when it enters, a working tool cleans dirty
 * seats in its reach, and an agency hires workers by the level of a ProgressionNode. Tests set the
 * IsTaken, IsWorking and IsDirty values directly or move objects, then run frames on the TestHost
 * so that the components react. CinemaFixture supplies room and seats, CleaningKit the cleaning
 * objects.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Core.Utils;
using Marquee.Game.Cleaning;
using Marquee.Game.Visitors;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Cleaning;

public sealed class CleaningTests
{
    private static readonly Vector3 StationSpot = new(-12, 0, 6);
    private static readonly Vector3 AgencySpot = new(-12, 0, -6);
    private static readonly Vector3 ChillSpot = new(-10, 0, -8);

    /// <summary>
    /// Both flags flip when they are equal on entry: an untaken station hands its tool to an idle
    /// cleaner, and a taken one gets it back from a working cleaner. When they differ, neither
    /// changes.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void Walking_into_a_station_takes_or_puts_back_the_tool_only_when_station_and_tool_agree(bool taken, bool working, bool takenAfter, bool workingAfter)
    {
        using var host = new TestHost();
        var templates = new CleaningKit();
        var station = CleaningKit.Place(templates.Station, StationSpot);
        var tool = templates.PlaceSweeper(Vector3.Zero);
        station.IsTaken.Value = taken;
        tool.IsWorking.Value = working;
        // These frames run with the tool still away from the station, so the move below counts as
        // an entry with both flags already set.
        host.RunFrames(2);

        tool.Transform.Position = StationSpot;
        host.RunFrames(3);

        Assert.Equal(takenAfter, station.IsTaken.Value);
        Assert.Equal(workingAfter, tool.IsWorking.Value);
        // The station lists the tool as inside even in the rows where nothing was exchanged.
        Assert.Equal([tool], station.Inside);
    }

    [Fact]
    public void The_player_takes_the_tool_cleans_every_seat_in_reach_in_one_frame_and_puts_it_back()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 3);
        var templates = new CleaningKit();
        var station = CleaningKit.Place(templates.Station, StationSpot);
        var tool = templates.PlaceSweeper(Vector3.Zero);
        foreach (var seat in cinema.Seats)
            seat.IsDirty.Value = true;
        // From the middle seat the neighbours on both sides are equally far, so one position can
        // serve all three.
        var middle = cinema.Seats[1].InteractPoint();

        // Without the tool nothing is cleaned.
        tool.Transform.Parent!.Position = middle;
        host.RunFrames(2);
        Assert.All(cinema.Seats, s => Assert.True(s.IsDirty.Value));

        tool.Transform.Parent.Position = StationSpot;
        host.RunFrames(1);
        Assert.True(tool.IsWorking.Value);
        Assert.True(station.IsTaken.Value);

        // Standing on changes nothing; the seats 1.2 apart lie within reach of the middle one.
        host.RunFrames(5);
        Assert.True(tool.IsWorking.Value);
        // The reach must exceed the seat spacing of 1.2 for the outer seats to be cleaned from the
        // middle.
        tool.cleaningArea = 1.5f;
        tool.Transform.Parent.Position = middle;
        host.RunFrames(1);
        Assert.All(cinema.Seats, s => Assert.False(s.IsDirty.Value));

        // The tool has left the station in between, so this is a new entry, and it is the entry
        // that triggers the exchange.
        tool.Transform.Parent.Position = StationSpot;
        host.RunFrames(1);
        Assert.False(tool.IsWorking.Value);
        Assert.False(station.IsTaken.Value);
    }

    /// <summary>
    /// The limit itself is outside: with the tool's default area, 0.99 cleans and 1.0 does not.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.0f, false)]
    public void A_seat_is_in_reach_only_strictly_inside_the_cleaning_area(float distance, bool cleaned)
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 1);
        var tool = new CleaningKit().PlaceSweeper(Vector3.Zero);
        tool.IsWorking.Value = true;
        var seat = cinema.Seats[0];
        seat.IsDirty.Value = true;

        // The height of 3 must not count. If it did, the first row would be about 3.15 away and
        // its seat would stay dirty.
        tool.Transform.Parent!.Position = seat.InteractPoint() + new Vector3(distance, 3, 0);
        host.RunFrames(1);

        Assert.Equal(cleaned, !seat.IsDirty.Value);
    }

    [Fact]
    public void The_agency_hires_one_worker_per_level_at_once_and_never_sends_one_home()
    {
        using var host = new TestHost();
        _ = new CinemaFixture(seats: 1);
        var templates = new CleaningKit();
        var node = Node("Cleaners");
        node.NodeLevel.Value = 3;

        // The level is already 3 when the agency is placed, and no frame runs before the checks,
        // so hiring happens during placement.
        var agency = templates.PlaceAgency(node, AgencySpot, ChillSpot);
        Assert.Equal(3, agency.Current.Count);
        Assert.All(agency.Current, w => Assert.True(w.IsCleaning!.Value));
        Assert.All(agency.Current, w => Assert.IsType<SWorkerCleaningIdle>(w.State));

        node.NodeLevel.Value = 4;
        Assert.Equal(4, agency.Current.Count);
        // Lowering the level leaves the four workers hired and active, so the count can exceed the
        // current level.
        node.NodeLevel.Value = 1;
        Assert.Equal(4, agency.Current.Count);
        Assert.Equal(4, agency.Current.Distinct().Count());
        Assert.All(agency.Current, w => Assert.True(w.GameObject.ActiveInHierarchy));

        // With every seat clean they walk to the idle point and stay there.
        host.RunSeconds(6);
        // Four workers share one waiting point, and the radius of 1.5 is wider than the 1 used for
        // a lone cleaner.
        Assert.All(agency.Current, w => Assert.True(Helper.WithinRadius(w.Transform.Position, ChillSpot, 1.5f), $"{w} at {w.Transform.Position}"));
    }

    [Fact]
    public void A_hired_cleaner_walks_to_the_nearest_dirty_seat_cleans_it_then_the_next_and_goes_back_to_wait()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 3);
        var node = Node("Cleaners");
        node.NodeLevel.Value = 1;
        var agency = new CleaningKit().PlaceAgency(node, AgencySpot, ChillSpot);
        var worker = agency.Current[0];
        // Gives the worker time to reach the waiting point, so that seat distances are measured
        // from there.
        host.RunSeconds(3);
        var near = cinema.Seats[0];
        var far = cinema.Seats[2];

        // The far seat is dirtied first, and both before the next frame, so choosing the near one
        // shows that distance decides and not the order of dirtying.
        far.IsDirty.Value = true;
        near.IsDirty.Value = true;
        host.RunFrames(2);
        Assert.Same(near, Assert.IsType<SWorkerCleaningCleanPoint>(worker.State).Closest);

        host.RunUntil(() => !near.IsDirty.Value, "the nearer seat cleaned", 2000);
        host.RunUntil(() => !far.IsDirty.Value, "the farther seat cleaned", 2000);
        host.RunFrames(2);
        Assert.IsType<SWorkerCleaningIdle>(worker.State);
        host.RunSeconds(6);
        Assert.True(Helper.WithinRadius(worker.Transform.Position, ChillSpot, 1f), $"waits at {worker.Transform.Position}");
    }

    [Fact]
    public void A_working_cleaner_entering_a_station_whose_tool_the_player_took_puts_it_back_and_stops_cleaning()
    {
        using var host = new TestHost();
        var templates = new CleaningKit();
        var station = CleaningKit.Place(templates.Station, StationSpot);
        // The station is marked as taken although this tool never passed through it, so the return
        // depends on the two flags alone and not on who took the tool.
        station.IsTaken.Value = true;
        var tool = templates.PlaceSweeper(Vector3.Zero);
        tool.IsWorking.Value = true;

        tool.Transform.Parent!.Position = StationSpot + new Vector3(0.5f, 0, 0);
        host.RunFrames(1);

        Assert.False(station.IsTaken.Value);
        Assert.False(tool.IsWorking.Value);
    }

    [Fact]
    public void Cleaners_leave_a_station_one_per_frame()
    {
        using var host = new TestHost();
        var templates = new CleaningKit();
        var station = CleaningKit.Place(templates.Station, StationSpot);
        var first = templates.PlaceSweeper(StationSpot);
        var second = templates.PlaceSweeper(StationSpot);
        host.RunFrames(1);
        Assert.Equal(2, station.Inside.Count);

        // Both leave in the same frame, yet Inside drops by one per frame, so for a frame it still
        // holds a cleaner that has gone.
        first.Transform.Parent!.Position = Vector3.Zero;
        second.Transform.Parent!.Position = Vector3.Zero;
        host.RunFrames(1);
        Assert.Single(station.Inside);
        host.RunFrames(1);
        Assert.Empty(station.Inside);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dirty_room_refuses_films_until_the_players_tool_or_a_hired_cleaner_cleans_it(bool hired)
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 2);
        var templates = new CleaningKit();
        var station = CleaningKit.Place(templates.Station, StationSpot);
        var tool = templates.PlaceSweeper(new Vector3(-14, 0, 0));
        var node = Node("Cleaners");
        // Nobody is hired at this point. Raising the level to 1 later brings exactly one worker.
        var agency = templates.PlaceAgency(node, AgencySpot, ChillSpot);
        MakeRoomDirty(host, cinema, cinema.Seats[1]);
        Assert.True(cinema.Room.IsDirty.Value);

        // The carrier still stands at the load point from the first film, so a clean room could
        // take this one at once. Two seconds without a load show the refusal.
        cinema.Carry(cinema.Assets.SecondFilm);
        host.RunSeconds(2);
        Assert.False(cinema.Room.FilmLoaded.Value);

        if (hired)
        {
            node.NodeLevel.Value = 1;
            Assert.Single(agency.Current);
        }
        else
        {
            tool.Transform.Parent!.Position = StationSpot;
            host.RunFrames(1);
            Assert.True(station.IsTaken.Value);
            // Only the tool moves here. The film is still being carried, and the room takes it
            // without further action once the seat is clean.
            tool.Transform.Parent.Position = cinema.Seats[1].InteractPoint();
        }

        host.RunUntil(() => !cinema.Seats[1].IsDirty.Value, "the seat cleaned", 3000);
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the clean room takes the film");
        Assert.False(cinema.Room.IsDirty.Value);
        // Loading the second film also sets its ticket price on each seat, including the one that
        // stayed clean.
        Assert.All(cinema.Seats, s => Assert.Equal(CinemaAssets.SecondFilmPrice, s.TicketCost));
    }

    [Fact]
    public void Cleaning_and_idle_workers_allocate_nothing_per_frame()
    {
        using var host = new TestHost();
        var cinema = new CinemaFixture(seats: 3);
        var templates = new CleaningKit();
        CleaningKit.Place(templates.Station, StationSpot);
        var tool = templates.PlaceSweeper(cinema.Seats[0].InteractPoint());
        tool.IsWorking.Value = true;
        var node = Node("Cleaners");
        node.NodeLevel.Value = 2;
        templates.PlaceAgency(node, AgencySpot, ChillSpot);
        // Lets the two workers walk to their waiting point and settle, so the measured frames hold
        // no start-up work.
        host.RunSeconds(6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Screens a film to full seats with <paramref name="dirty"/> dirtied during the screening.</summary>
    private static void MakeRoomDirty(TestHost host, CinemaFixture cinema, CinemaSeat dirty)
    {
        // The order matters: the film has to be loaded before the seats are filled, and filling
        // them lets the screening start. The seat is dirtied while the film plays, and the method
        // returns after the screening has ended, when callers can expect a dirty room.
        cinema.Carry(cinema.Assets.Film);
        cinema.Carrier.Transform.Position = cinema.LoadPoint;
        host.RunUntil(() => cinema.Room.FilmLoaded.Value, "the film is loaded");
        foreach (var seat in cinema.Seats)
            seat.SetSitter(cinema.Templates.Visitor);
        host.RunUntil(() => cinema.Room.IsPlaying.Value, "the screening starts");
        dirty.IsDirty.Value = true;
        host.RunUntil(() => !cinema.Room.IsPlaying.Value, "the screening ends");
    }

    /// <summary>
    /// Makes a node with five upgrade entries, enough for the highest level set here, 4. Load is
    /// called once the list is complete, and tests change NodeLevel only after that.
    /// </summary>
    private static ProgressionNode Node(string name)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant() };
        for (var i = 0; i < 5; i++)
            node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        return node;
    }
}
