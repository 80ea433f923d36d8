/*
 * Steps the delivery fixture frame by frame through a full truck round, checking doors, gate and
 * dock stock against each other, then walks the player to the dock for a load.
 */
using Marquee.Commons.Stacking.Delivery;
using Marquee.Content.Fixtures.Production;
using Marquee.Engine.Logging;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Stacking.Delivery;

public sealed class DeliveryRoadTests
{
    [Fact]
    public void The_dock_fills_only_while_the_trucks_doors_are_open_and_the_player_unloads_it()
    {
        using var run = new FixtureRun<DeliveryFixture>(DeliveryFixture.Name, () => new DeliveryFixture());
        var car = run.Fixture.Dock;
        var dock = car.source!.batch!;
        var phases = new List<DeliveryPhase>();
        var wasOpen = false;
        var last = dock.Amount.Value;
        // At 60 frames a second this is 24 s, enough for the round and the start of the next drive
        // in.
        for (var frame = 0; frame < 60 * 24; frame++)
        {
            run.Host.RunFrames(1);
            if (phases.Count == 0 || phases[^1] != car.Phase)
                phases.Add(car.Phase);
            var open = car.TruckOpen.Value;
            // The previous frame's doors count too, because a plank may arrive in the very frame
            // in which they shut.
            if (dock.Amount.Value > last)
                Assert.True(open || wasOpen, $"a plank came in at {car.Phase} with the doors shut");
            Assert.True(!open || car.GateOpen.Value, "the doors opened with the gate shut");
            (wasOpen, last) = (open, dock.Amount.Value);
        }

        // The fixture's truck has no start delay: it drives straight in again.
        Assert.Equal([DeliveryPhase.DriveIn, DeliveryPhase.Opening, DeliveryPhase.Unloading, DeliveryPhase.Closing, DeliveryPhase.DriveOut, DeliveryPhase.DriveIn], phases);
        var stock = run.Fixture.Stage.Assets.Tuning.dockStock;
        Assert.Equal(stock, dock.Amount.Value);

        run.Steering!.WalkTo(dock.popPoint!.Position, "to the dock");
        var stack = run.Player!.Stack!;
        run.Steering.Wait(() => stack.Count == stack.Capacity, "a full load of planks", 60 * 5);
        // The player's load must equal what left the dock, so this also relies on no delivery
        // coming in between.
        Assert.Equal(stock - stack.Capacity, dock.Amount.Value);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }
}
