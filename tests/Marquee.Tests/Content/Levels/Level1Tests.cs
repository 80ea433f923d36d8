/*
 * Plays level 1 headless and checks it as a whole: bindings and log, fixtures, walkable roads, a
 * screening sold by the cashier, a round played by the player alone, tuning warnings and
 * allocation per frame. Most tests build a Level1Run, take the placed objects from run.Parts and
 * the nodes, items and prices from run.Assets, then advance the game through run.Host. The longer
 * tests are chains of waits in which each stage needs the one before it, so their order matters.
 * Expected sums come from the tuning and the seat count, and so follow a change of prices.
 */
using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Content.Levels.Level1;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

public sealed class Level1Tests
{
    [Fact]
    public void Level_1_plays_600_frames_through_the_level_flow_with_every_binding_finding_its_property_and_nothing_logged()
    {
        using var run = new Level1Run();
        LevelChecks.PlaysWithEveryBindingBound(run.Host, Definition.SceneName, Templates(run));
    }

    [Theory]
    [InlineData("level1")]
    [InlineData(CinemaFixtureScene.FixtureName)]
    public void The_fixtures_open_and_run_without_a_warning(string fixture)
    {
        using var host = new TestHost();
        MarqueeGame.BootFixture(fixture, host.Engine);
        host.RunFrames(600);
        Assert.NotNull(host.Runtime.Scenes.ActiveScene.FindRoot("Player"));
        Assert.Empty(host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void The_floor_is_baked_and_visitors_the_player_and_cleaners_can_walk_every_road_of_the_cinema()
    {
        // The second room, desk and snack bar are saved as built, so their seats and queues are
        // there to measure roads to.
        using var run = new Level1Run(Level1Run.Saved(("room2", 1), ("ticketdesk", 1), ("snackbar", 1)));
        run.Host.RunSeconds(2);
        var parts = run.Parts;
        var surface = run.Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;
        // Checked first, because without a bake every road below would be reported as blocked and
        // hide the real cause.
        Assert.True(surface.IsBuilt);

        var spawn = parts.Spawner.Transform.Position;
        var serving = parts.Desk.queue!.StartPosition;
        var snack = parts.SnackBar.GetComponentInChildren<SnackPoint>()!.Queue!.StartPosition;
        var roads = new List<(string What, Vector3 From, Vector3 To)>
        {
            ("entrance to desk", spawn, serving),
            ("desk to snack bar", serving, snack),
        };
        // Each room adds two roads per seat and one from the film shelf: a room of 4 seats adds 9.
        foreach (var room in new[] { parts.Room1, parts.Room2 })
        {
            Assert.NotEmpty(room.Seats);
            foreach (var seat in room.Seats)
            {
                roads.Add(($"desk to {seat}", serving, seat.InteractPoint()));
                roads.Add(($"{seat} to exit", seat.InteractPoint(), parts.Exit.Position));
            }

            roads.Add(($"shelf to {room}", ZoneOf(parts.FilmShelf.batch!), room.GetComponentInChildren<StackInteractor>()!.Transform.Position));
        }

        var player = parts.Player.Transform.Position;
        roads.Add(("player to the sell zone", player, parts.Desk.Transform.TransformPoint(Marquee.Content.Templates.Cinema.DeskTemplate.SellOffset)));
        roads.Add(("player to the mop stand", player, parts.Station.Transform.Position));
        // Inactive children are searched because the next cinema is not among the nodes saved as
        // built.
        roads.Add(("player to the next cinema", player, parts.NextCinema.GetComponentInChildren<Marquee.Commons.Triggers.TriggerArea>(includeInactive: true)!.Transform.Position));
        roads.Add(("cleaners' rest to a seat", parts.Agency.chillPoint!.Position, parts.Room2.Seats[0].InteractPoint()));
        foreach (var marker in parts.Markers.Values)
            roads.Add(($"player to {marker}", player, marker.Transform.Position));

        var path = new NavMeshPath();
        // A road is blocked when no path is found or when the path stops short of its end. The one
        // path object can be reused because each road's status is read right after its own
        // calculation. The result holds names, so a failure says which roads are cut.
        var blocked = roads.Where(r => !surface.CalculatePath(r.From, r.To, path) || path.Status != NavMeshPathStatus.PathComplete).Select(r => r.What).ToList();
        Assert.Empty(blocked);
    }

    [Fact]
    public void A_film_in_the_first_room_brings_visitors_who_buy_every_seat_from_the_cashier_sit_and_watch()
    {
        // With the cashier hired, tickets are sold without the player standing in the sell zone.
        using var run = new Level1Run(Level1Run.Saved(("ticketdesk", 1), ("cashier", 1)));
        var parts = run.Parts;
        run.Host.RunSeconds(1);
        // Nobody may come before a film is loaded; without this the later wait for a visitor would
        // not show that the film brought them.
        Assert.Empty(ModelVisitor.Filter);

        // A carried reel brought into the room's loading zone, as the player's stack brings it.
        var carrier = new GameObject("Carrier");
        carrier.Transform.Position = parts.Room1.GetComponentInChildren<StackInteractor>()!.Transform.Position;
        var stack = carrier.AddComponent<ModelStack>();
        stack.anchor = carrier.Transform;
        // The table holds 1 in every entry, so the level of the Carrying node makes no difference
        // to this stack.
        stack.channelCapacity = new(run.Assets.Carrying, [1, 1, 1, 1, 1]);
        var reel = run.Assets.Film.Spawn();
        reel.Transform.Position = carrier.Transform.Position;
        stack.Append(reel);

        run.Host.RunUntil(() => parts.Room1.FilmLoaded.Value, "the room takes the film", 120);
        run.Host.RunUntil(() => ModelVisitor.Filter.Count > 0, "a visitor comes in", 300);
        run.Host.RunUntil(() => parts.Room1.IsPlaying.Value, "every seat sold, sat in and the film screening", 60 * 120);
        Assert.All(parts.Room1.Seats, seat => Assert.True(seat.IsBusy));
        // The player stays away from the pile, so the full takings still lie there: 6 seats at a
        // price of 5 would leave 30.
        Assert.Equal(parts.Room1.Seats.Length * run.Assets.Tuning.ticketPrice, parts.Desk.moneyBatch!.Amount.Value);
        run.Host.RunUntil(() => !parts.Room1.IsPlaying.Value, "the screening ends", 60 * 20);
        // The filter covers the whole level, so a visitor stuck anywhere, not just in the room,
        // keeps this wait from ending.
        run.Host.RunUntil(() => ModelVisitor.Filter.Count == 0, "the audience walks out", 60 * 60);
        LevelChecks.NothingLogged(run.Host);
    }

    [Fact]
    public void With_the_stick_alone_the_player_collects_the_start_coins_builds_the_desk_screens_a_film_and_banks_its_tickets()
    {
        using var run = new Level1Run();
        var parts = run.Parts;
        var inventory = Marquee.Commons.Looting.ServiceInventory.Container.Instance!;
        var floor = run.Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;
        // The position is passed as a function, so the steering can read where the player is now
        // and not where it stood at the start.
        var steer = new PlayerSteering(run.Host, floor, () => parts.Player.Transform.Position);
        var tuning = run.Assets.Tuning;
        run.Host.RunSeconds(1);

        steer.WalkTo(parts.StartCoins.Transform.Position, "to the start coins");
        steer.Wait(() => inventory.GetAmount(run.Assets.Money) == tuning.startCoins, "the start coins banked", 300);

        steer.WalkTo(parts.Markers[run.Assets.Desk].Transform.Position, "onto the desk's upgrade area");
        // The player owns nothing but the start coins here, so they must cover deskPrices[0] or
        // the desk is never built.
        steer.Wait(() => run.Assets.Desk.NodeLevel.Value == 1, "the desk built", 60 * 5);
        Assert.Equal(tuning.startCoins - tuning.deskPrices[0], inventory.GetAmount(run.Assets.Money));

        steer.WalkTo(ZoneOf(parts.FilmShelf.batch!), "to the film shelf");
        // The count must reach the capacity exactly, so the player leaves the shelf with full
        // arms.
        steer.Wait(() => parts.Player.Stack!.Count == tuning.carrying[1], "reels in the arms", 60 * 5);

        var load = parts.Room1.GetComponentInChildren<StackInteractor>()!.Transform.Position;
        steer.WalkTo(load, "to screen 1's loading zone");
        steer.Wait(() => parts.Room1.FilmLoaded.Value, "the film loaded", 60);
        // Loading uses up one reel, so this fits a carrying[1] of 2; another capacity needs
        // another number here.
        Assert.Equal(1, parts.Player.Stack!.Count);

        // No cashier is hired in this run, so the player has to stay in the sell zone until the
        // last seat is sold.
        steer.WalkTo(parts.Desk.Transform.TransformPoint(Marquee.Content.Templates.Cinema.DeskTemplate.SellOffset), "into the sell zone");
        steer.Wait(() => parts.Room1.IsPlaying.Value, "every seat sold and the film screening", 60 * 90);

        var pile = parts.Desk.moneyBatch!;
        var takings = parts.Room1.Seats.Length * tuning.ticketPrice;
        Assert.Equal(takings, pile.Amount.Value);
        steer.WalkTo(pile.Transform.Position, "onto the desk's coins");
        // An amount of 0 is not enough: collecting must be over too before the balance is
        // compared.
        steer.Wait(() => pile.Amount.Value == 0 && !pile.IsCollecting, "the coins collected", 60 * 5);
        // With 50 start coins, a desk at 30 and takings of 40, the balance would be 60.
        Assert.Equal(tuning.startCoins - tuning.deskPrices[0] + takings, inventory.GetAmount(run.Assets.Money));
        LevelChecks.NothingLogged(run.Host);
    }

    [Theory]
    [InlineData(nameof(Tuning.carrying))]
    [InlineData(nameof(Tuning.walking))]
    [InlineData(nameof(Tuning.screening))]
    public void A_tuning_whose_level_table_stops_short_of_its_nodes_highest_level_is_reported_by_name(string table)
    {
        // No level is booted; the host is here for its log, which receives the warnings.
        using var host = new Marquee.Tests.Hosting.TestHost();
        var tuning = new Tuning();
        var field = typeof(Tuning).GetField(table)!;
        var values = (Array)field.GetValue(tuning)!;
        // The tables differ in element type, so the copy takes its type from the table itself;
        // SetValue would refuse an array of another type. A table of 5 entries becomes its first
        // 4.
        var shorter = Array.CreateInstance(values.GetType().GetElementType()!, values.Length - 1);
        Array.Copy(values, shorter, shorter.Length);
        field.SetValue(tuning, shorter);

        // Building the definition is what checks the tuning, so the shortened table has to be in
        // place before this; the object itself is not needed.
        _ = new Definition(new Marquee.Content.Templates.Cinema.CinemaKinds(), tuning);

        Assert.Contains(host.Log.Warnings, w => w.Message.StartsWith($"Level 1 tuning: {table} lists", StringComparison.Ordinal));
        // Every warning must name the shortened table, so a complaint about an untouched one fails
        // the test.
        Assert.DoesNotContain(host.Log.Warnings, w => !w.Message.Contains(table, StringComparison.Ordinal));
    }

    [Fact]
    public void A_quiet_level_allocates_nothing_per_frame()
    {
        using var run = new Level1Run();
        // Booting and the first seconds allocate; they are left to pass before the count starts.
        run.Host.RunSeconds(5);
        // The counter covers the current thread only, so work done on other threads would not show
        // up in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The level's templates: visitors, workers and items live in pools made from them.</summary>
    private static IEnumerable<GameObject> Templates(Level1Run run)
    {
        var roots = new List<GameObject>();
        var t = run.Level.Kit;
        roots.AddRange([t.Visitor.GameObject, t.Cleaner.GameObject, run.Assets.Film.prefab!.GameObject, run.Assets.Kinds.Popcorn.prefab!.GameObject]);
        return roots;
    }

    /// <summary>
    /// The place to stand for a batch is its interactor's position, which need not be the batch's
    /// own.
    /// </summary>
    private static Vector3 ZoneOf(ModelStackableBatch batch) => batch.GetComponentInChildren<StackInteractor>()!.Transform.Position;
}
