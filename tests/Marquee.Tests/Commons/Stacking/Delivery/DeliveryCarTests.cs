/*
 * Checks a delivery truck's round against the game clock: when gate and doors switch, what the
 * dock receives and where the truck's body stands. Place builds a dock source that follows _yard
 * and a truck that follows _truck. The constructor puts _yard at level 1, so only the truck holds
 * the dock back, and raising _truck's level sets the round going.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking.Delivery;

public sealed class DeliveryCarTests : StackingFixture
{
    private static readonly Vector3 Away = new(0, 0, 30);

    private readonly StackableDefinition _crate = Kind("Crate");
    private readonly ProgressionNode _yard = new() { name = "yard", guid = "yard" };
    private readonly ProgressionNode _truck = new() { name = "truck", guid = "truck" };

    public DeliveryCarTests() => _yard.NodeLevel.Value = 1;

    /// <summary>
    /// The dock's own node is already at level 1 with a one-second cooldown, so 60 s would have
    /// stocked it; the amount of 0 comes from the mute.
    /// </summary>
    [Fact]
    public void A_car_whose_building_is_not_built_keeps_its_source_silent_and_its_truck_away()
    {
        var car = Place("Truck", spread: 0f);
        Host.RunSeconds(60);

        Assert.Equal(0, car.source!.batch!.Amount.Value);
        Assert.True(car.source.Muted);
        Assert.Equal(Away, car.car!.LocalPosition);
        Assert.Equal(DeliveryPhase.Stopped, car.Phase);
    }

    [Fact]
    public void A_built_car_drives_in_opens_the_gate_then_the_doors_unloads_for_its_work_time_and_drives_back_out()
    {
        var car = Place("Truck", spread: 0f);
        var gate = new List<(double, bool)>();
        var doors = new List<(double, bool)>();
        car.GateOpen.AddListener(v => gate.Add((Now, v)), silent: true);
        car.TruckOpen.AddListener(v => doors.Add((Now, v)), silent: true);
        _truck.NodeLevel.Value = 1;

        // Halfway through the 5 s drive the body is at Z 15. The next two waits end at 13.5 s,
        // during unloading, and at 21.9 s, just short of the way out.
        Host.RunSeconds(2.5);
        Assert.Equal(Away.Z / 2f, car.car!.LocalPosition.Z, 0.5f);
        Host.RunSeconds(11);
        Assert.Equal(Vector3.Zero, car.car.LocalPosition);
        Host.RunSeconds(8.4);
        Assert.InRange(car.car.LocalPosition.Z, 29f, 30f);

        // Drive 5 s, gate 1 s, open 10 s, gate 1 s, drive 5 s: 22 s a round.
        Assert.Equal([5.0, 17.0], gate.Select(g => Math.Round(g.Item1)));
        Assert.Equal([true, false], gate.Select(g => g.Item2));
        Assert.Equal([6.0, 16.0], doors.Select(d => Math.Round(d.Item1)));
        // Ten seconds of open doors at one item a second; the tenth may or may not fit, depending
        // on the frame.
        Assert.InRange(car.source!.batch!.Amount.Value, 9, 10);

        Host.RunSeconds(22);
        Assert.Equal(4, gate.Count);
        Assert.InRange(car.source.batch.Amount.Value, 19, 20);
    }

    [Fact]
    public void An_upgrade_while_unloading_mutes_the_source_at_once_and_starts_the_round_again()
    {
        var car = Place("Truck", spread: 0f);
        _truck.upgrades.Add(new NodeLevelInfo());
        _truck.upgrades.Add(new NodeLevelInfo());
        _truck.NodeLevel.Value = 1;
        Host.RunSeconds(8);
        Assert.True(car.TruckOpen.Value);
        Assert.False(car.source!.Muted);

        _truck.NodeLevel.Value = 2;
        Assert.True(car.source.Muted);
        Assert.False(car.TruckOpen.Value);
        Assert.False(car.GateOpen.Value);
        Assert.Equal(Away, car.car!.LocalPosition);
        var held = car.source.batch!.Amount.Value;
        // The restarted round opens the gate after 5 s and the doors after 6 s, so at 5.5 s the
        // gate is open and no new stock may have come.
        Host.RunSeconds(5.5);
        Assert.Equal(held, car.source.batch.Amount.Value);
        Assert.True(car.GateOpen.Value);
    }

    [Fact]
    public void Cars_built_in_the_same_frame_arrive_at_different_times_each_by_its_own_start_delay()
    {
        ModelDeliveryCar[] cars = [Place("First", 5f), Place("Second", 5f), Place("Third", 5f)];
        var arrivals = new double[cars.Length];
        for (var i = 0; i < cars.Length; i++)
        {
            // The listener needs its own copy: the loop's i is shared and would be 3 once a gate
            // opens.
            var index = i;
            cars[i].GateOpen.AddListener(v => arrivals[index] = v && arrivals[index] == 0 ? Now : arrivals[index], silent: true);
        }

        _truck.NodeLevel.Value = 1;
        Host.RunSeconds(11);

        // A delay of up to 5 s plus the 5 s drive; the 11 s run covers the latest arrival.
        Assert.All(arrivals, a => Assert.InRange(a, 5.0, 10.0));
        Assert.Equal(3, arrivals.Distinct().Count());
    }

    private double Now => Host.Runtime.Time.GameTime;

    /// <summary>
    /// Both objects stay inactive until their fields are set, so activation finds a complete setup.
    /// The source's limit of 40 is above the 20 items two rounds deliver, so it does not shape the
    /// counts.
    /// </summary>
    private ModelDeliveryCar Place(string name, float spread)
    {
        var sourceObject = new GameObject(name + " Dock");
        sourceObject.SetActive(false);
        var source = sourceObject.AddComponent<ModelStackableSource>();
        source.node = _yard;
        source.channel = new ProgressionChannel<StackableSourceLevel>(_yard, [new(), new() { maxAmount = 40, cooldown = 1f }]);
        var batch = sourceObject.AddComponent<ModelStackableBatch>();
        batch.definition = _crate;
        batch.anchor = sourceObject.Transform;
        source.batch = batch;
        sourceObject.SetActive(true);

        var go = new GameObject(name);
        go.SetActive(false);
        var car = go.AddComponent<ModelDeliveryCar>();
        car.node = _truck;
        car.source = source;
        car.outPos = Away;
        car.initialDelaySpread = spread;
        car.car = new GameObject("Body", go.Transform).Transform;
        go.SetActive(true);
        return car;
    }
}
