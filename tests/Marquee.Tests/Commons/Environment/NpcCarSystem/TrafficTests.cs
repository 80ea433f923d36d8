/*
 * Covers the life of street cars: starting, driving along a spline, returning to the pool and
 * being used again. Most tests set up a street with a chosen length and car count through the
 * Street helper, then advance the host and watch the static Cars filter, which holds the cars
 * currently out. One test runs the ready-made traffic fixture to check lanes and facing, and
 * another builds a degenerate road by hand. Cars travel 10 units a second, so the street lengths
 * and waiting times are chosen to fit together.
 */
using System.Numerics;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;
using Marquee.Engine.Timing;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Environment.NpcCarSystem;

public sealed class TrafficTests
{
    private static Marquee.Core.DependencyManagement.Filter<NpcCar> Cars => ServiceNpcCarSystem.Cars;

    [Fact]
    public void The_first_car_starts_at_once_drives_a_50_unit_street_in_5_seconds_and_is_back_in_its_pool_the_frame_after()
    {
        using var host = new TestHost();
        Street(50f, amount: 1);
        host.RunFrames(1);
        var car = Assert.Single(Cars);
        // The car set off at the start of the frame just run, so that frame's duration is taken
        // off the current time.
        var started = Time.GameTime - Time.DeltaTime;
        var ended = -1.0;

        // Stores the time at which Progress first reaches 1; until then ended stays at -1 and the
        // condition is false. The car must be caught in this exact frame, since it is pooled one
        // frame later.
        host.RunUntil(() => (ended = car.Progress >= 1f && ended < 0 ? Time.GameTime : ended) >= 0, "the car reaches the end", 400);
        Assert.Equal(5.0, ended - started, 0.02);
        // The car is still shown in the frame in which it arrives, so it is seen at the end of the
        // road before it vanishes.
        Assert.True(car.GameObject.ActiveSelf);
        host.RunFrames(1);

        Assert.False(car.GameObject.ActiveSelf, "the car is still out the frame after its end");
    }

    [Fact]
    public void With_every_car_carsnone_starts_and_the_next_waits_its_full_gap_once_one_is_back()
    {
        using var host = new TestHost();
        Street(200f, amount: 3);
        // A 200-unit street takes 20 seconds, so after 15 the first car is still driving and all
        // three are out.
        host.RunSeconds(15);
        Assert.Equal(3, Cars.Count);

        host.RunUntil(() => Cars.Count == 2, "the first car is back", 600);
        var back = Time.GameTime;
        // Another car may come back before the next starts, so a start is a car that was not out the frame before.
        var cars = new HashSet<NpcCar>(Cars);
        host.RunUntil(() => StartsOne(cars), "another car starts", 600);

        // The gap is measured from the car's return, not from the previous start. The upper limit
        // allows two frames of 1/60 second for when the return and the start are noticed.
        Assert.InRange(Time.GameTime - back, ServiceNpcCarSystem.MinGapSeconds - 0.001, ServiceNpcCarSystem.MaxGapSeconds + (2.0 / 60.0));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_road_of_no_length_ends_its_car_at_once(int knots)
    {
        using var host = new TestHost();
        var street = new GameObject("Dead End");
        var system = street.AddComponent<ServiceNpcCarSystem>();
        system.template = CarTemplate.Car();
        var curve = new GameObject("Lane", street.Transform).AddComponent<SplineContainer>();
        // One knot gives no segment, and two knots at the same point give a segment of zero
        // length; both must end the drive without dividing the distance by nothing.
        for (var i = 0; i < knots; i++)
            curve.Spline.Add(new Vector3(3f, 0f, 3f));
        host.RunFrames(1);

        // The car has already gone back by now, so it is looked for under the pool's root with
        // inactive objects included instead of in Cars.
        var car = Assert.Single(host.Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Car>")!.GetComponentsInChildren<NpcCar>(includeInactive: true));
        Assert.Equal((false, 1f), (car.GameObject.ActiveSelf, car.Progress));
        // A direction or progress worked out from a zero length could turn the position into NaN,
        // which would not show in the checks above.
        Assert.True(float.IsFinite(car.Transform.Position.X) && float.IsFinite(car.Transform.Position.Z));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != Marquee.Engine.Logging.LogLevel.Info);
    }

    [Fact]
    public void Cars_drive_both_ways_down_the_fixture_street_each_facing_the_way_it_goes()
    {
        using var fixture = new FixtureHost(TrafficFixture.Name);
        var most = 0;
        var ways = new HashSet<int>();
        // 1800 frames, or 30 seconds, checked frame by frame so that a car facing wrongly for a
        // moment is caught too.
        for (var i = 0; i < 30 * 60; i++)
        {
            fixture.Host.RunFrames(1);
            most = Math.Max(most, Cars.Count);
            foreach (var car in Cars)
            {
                var lane = car.Path!.EvaluateTangent(car.Progress);
                // The sign of the lane's tangent along X tells the two directions apart: 1 towards
                // positive X, -1 towards negative.
                var way = MathF.Sign(lane.X);
                ways.Add(way);
                // A dot product above 0.999 allows the car to be off the lane's direction by
                // roughly 2.5 degrees.
                Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.Normalize(lane)) > 0.999f, $"a car drives facing {car.Transform.Forward}");
                // Cars heading towards positive X belong on the side with lower Z, the others on
                // the side with higher Z, each LaneOffset from the street's centre.
                var laneZ = TrafficFixture.StreetCentre.Z - (way * StreetTemplate.LaneOffset);
                Assert.Equal(laneZ, car.Transform.Position.Z, 2);
            }
        }

        Assert.Equal([-1, 1], ways.Order());
        Assert.InRange(most, 2, StreetTemplate.Cars);
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void A_car_taken_again_from_the_pool_keeps_the_one_body_it_was_made_with()
    {
        using var host = new TestHost();
        Street(20f, amount: 1);
        host.RunFrames(1);
        var car = Assert.Single(Cars);
        // The body is read as the last child, so a second one added on reuse would change the name
        // found here as well as the child count.
        var body = car.Transform.GetChild(car.Transform.ChildCount - 1).GameObject.Name;
        var drives = 0;
        // Starting from the current state keeps the drive already under way from being counted;
        // only changes from inactive to active count.
        var riding = car.GameObject.ActiveSelf;
        new GameObject("Watch").AddComponent<Hook>().onUpdate = () =>
        {
            if (car.GameObject.ActiveSelf && !riding)
                drives++;
            riding = car.GameObject.ActiveSelf;
        };

        host.RunUntil(() => drives >= 3, "the car drives three more times", 60 * 60);

        Assert.Equal(car, Assert.Single(Cars));
        Assert.Equal(body, car.Transform.GetChild(car.Transform.ChildCount - 1).GameObject.Name);
        Assert.Equal(1, car.Transform.ChildCount);
    }

    [Fact]
    public void Taking_the_street_down_sends_its_cars_back_to_the_pool()
    {
        using var host = new TestHost();
        var street = Street(200f, amount: 3);
        // Nine seconds is less than the 20 a car needs for this street, so none has come back by
        // itself when the street is destroyed.
        host.RunSeconds(9);
        var driving = new List<NpcCar>();
        // The cars are copied out because Cars is empty after the street goes, and they are still
        // needed to check that they were switched off.
        foreach (var car in Cars)
            driving.Add(car);
        Assert.Equal(3, driving.Count);

        GameObject.Destroy(street.GameObject);
        host.RunFrames(1);

        Assert.Empty(Cars);
        Assert.All(driving, c => Assert.False(c.GameObject.ActiveSelf));
    }

    /// <summary>True when a car is out that was not in <paramref name="before"/>; <paramref name="before"/> becomes the cars out now.</summary>
    private static bool StartsOne(HashSet<NpcCar> before)
    {
        // A plain comparison of counts would miss a start that falls in the same frame as a
        // return, so membership is compared. The set is refilled on each call, which makes the
        // next call relative to this one.
        var started = false;
        foreach (var car in Cars)
            started |= !before.Contains(car);
        before.Clear();
        foreach (var car in Cars)
            before.Add(car);
        return started;
    }

    private static ServiceNpcCarSystem Street(float length, int amount)
    {
        var template = StreetTemplate.Street(length);
        // The amount is set on the template, before Instantiate, so the running system starts with
        // it.
        template.amount = amount;
        return GameObject.Instantiate(template);
    }
}
