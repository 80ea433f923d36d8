/*
 * Checks that a conveyor carries characters standing on it, and only those, at its own speed. Most
 * tests start the conveyor fixture in its own host, have Rider place a motionless character, note
 * its position, run game time and compare the distance moved with the template's speed times the
 * seconds run. One test needs only a bare host, because it reads the walkway's push direction
 * without letting time pass. Another follows one of the fixture's own walkers instead of a placed
 * rider.
 */
using System.Numerics;
using Marquee.Commons.Navigation.Conveyors;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Navigation.Conveyors;

public sealed class ConveyorTests
{
    private const float Speed = WalkwayTemplate.Speed;

    [Fact]
    public void A_rider_standing_still_on_the_walkway_is_carried_at_its_speed_and_stops_where_the_belt_ends()
    {
        using var fixture = new FixtureHost(ConveyorFixture.Name);
        var rider = Rider(fixture, ConveyorFixture.Riders[0]);
        var start = rider.Transform.Position;

        fixture.Host.RunSeconds(2);
        // Standing still, the rider moves only by the belt, so two seconds give twice its speed
        // along x and nothing along z.
        Assert.Equal(start.X + (2f * Speed), rider.Transform.Position.X, 1);
        Assert.Equal(start.Z, rider.Transform.Position.Z, 2);

        fixture.Host.RunSeconds(12);
        var end = ConveyorFixture.NearWalkway.X + (ConveyorFixture.WalkwayLength / 2f);
        // The belt stops pushing once the rider has left it, so the overshoot is at most the
        // distance covered in a thirtieth of a second.
        Assert.InRange(rider.Transform.Position.X, end, end + (Speed / 30f));
        Assert.Empty(fixture.Problems);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(90f, true)]
    [InlineData(-135f, false)]
    public void A_walkway_made_for_a_turn_carries_along_its_belt_once_placed_so(float yaw, bool reverse)
    {
        using var host = new TestHost();
        var walkway = GameObject.Instantiate(WalkwayTemplate.Walkway(6f, 2f, reverse, yaw));
        // The push direction is fixed when the template is built with its yaw. Turning the object
        // afterwards has to match that yaw, or belt and push would point different ways.
        walkway.Transform.Rotation = Marquee.Engine.Mathematics.MathX.Euler(0f, yaw, 0f);

        var along = walkway.Transform.TransformDirection(Vector3.UnitX) * (reverse ? -Speed : Speed);
        Assert.True(Vector3.Distance(along, walkway.direction) < 1e-4f, $"it pushes {walkway.direction}, its belt runs {along}");
    }

    [Fact]
    public void A_character_just_beside_the_belt_is_not_carried()
    {
        using var fixture = new FixtureHost(ConveyorFixture.Name);
        // Five hundredths of a unit outside the belt's long edge, so a belt area even slightly too
        // wide would carry this character.
        var beside = Rider(fixture, new Vector3(-3f, 0f, -(ConveyorFixture.WalkwayWidth / 2f) - 0.05f));
        var start = beside.Transform.Position;

        fixture.Host.RunSeconds(2);

        Assert.Equal(start.X, beside.Transform.Position.X, 3);
    }

    [Fact]
    public void With_the_game_paused_nobody_is_carried()
    {
        using var fixture = new FixtureHost(ConveyorFixture.Name);
        var rider = Rider(fixture, ConveyorFixture.Riders[0]);
        var start = rider.Transform.Position;

        // Paused only after Rider has run its frames, so the character is fully set up and the
        // pause alone keeps it in place.
        Time.TimeScale = 0f;
        fixture.Host.RunSeconds(2);

        Assert.Equal(start.X, rider.Transform.Position.X, 4);
    }

    [Fact]
    public void A_rider_where_two_walkways_overlap_is_pushed_by_both()
    {
        using var fixture = new FixtureHost(ConveyorFixture.Name);
        var across = GameObject.Instantiate(WalkwayTemplate.Walkway(4f, 4f));
        // The object is not turned. Only its push is replaced, so the two belts push at right
        // angles and each one's share can be read from its own axis.
        across.direction = new Vector3(0f, 0f, Speed);
        across.Transform.Position = new Vector3(-3f, 0f, 0f);
        var rider = Rider(fixture, new Vector3(-3.5f, 0f, -0.5f));
        var start = rider.Transform.Position;

        // Half a second keeps the rider on the crossing belt, which reaches two units to each side
        // of its centre.
        fixture.Host.RunSeconds(0.5);

        var moved = rider.Transform.Position - start;
        Assert.Equal(0.5f * Speed, moved.X, 1);
        Assert.Equal(0.5f * Speed, moved.Z, 1);
    }

    [Fact]
    public void Passers_by_riding_with_the_flow_cover_a_belt_faster_than_they_walk()
    {
        using var fixture = new FixtureHost(ConveyorFixture.Name);
        // The length test comes first because a stroller may have an empty route. The chosen one
        // starts at negative x on the line z = 0.
        var walker = fixture.All<ModelStroller>().First(s => s.route.Length > 0 && s.route[0].X < 0f && s.route[0].Z == 0f);
        fixture.Host.RunUntil(() => walker.Transform.Position.X > -6f, "the walker steps onto the belt", 600);
        var from = walker.Transform.Position.X;

        fixture.Host.RunSeconds(2);

        var pace = (walker.Transform.Position.X - from) / 2f;
        // The pace is an average over two seconds. It must exceed walking by at least half the
        // belt's speed and may not exceed the sum of both by more than 0.1.
        Assert.InRange(pace, StrollerTemplate.WalkSpeed + (Speed / 2f), StrollerTemplate.WalkSpeed + Speed + 0.1f);
    }

    /// <summary>A character of the fixture's kind standing still at <paramref name="at"/>.</summary>
    private static ModelStroller Rider(FixtureHost fixture, Vector3 at)
    {
        // The fixture runs two frames before the character is placed, and one more follows so the
        // newcomer has been updated before a test notes its position.
        fixture.Host.RunFrames(2);
        var rider = GameObject.Instantiate(StrollerTemplate.Stroller(WorldPalette.FanShirt));
        rider.InitializeAgent(at, Quaternion.Identity);
        fixture.Host.RunFrames(1);
        // A rider without this component could also stay put, which would let the tests that
        // expect no movement pass for the wrong reason.
        Assert.NotNull(rider.GetComponent<ConveyorNMAgentComponent>());
        return rider;
    }
}
