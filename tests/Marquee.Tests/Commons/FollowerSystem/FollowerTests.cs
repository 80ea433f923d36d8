/*
 * Follows fans from the corner where they spawn, behind a guest, through the gate and back to
 * their pool. The tests move guests and fans by hand and watch two static sets: Free for fans
 * waiting, and Following for those attached to a guest. Quiet opens the fixture without its own
 * guest, and Gathered prepares a guest that already has fans. Pick-up and release each handle one
 * fan a frame, so many checks count frame by frame.
 */
using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.FollowerSystem;

public sealed class FollowerTests
{
    private static FollowerSet Free => FollowerSpawner.Content;

    private static FollowerSet Following => ModelFollowable.Followers;

    [Fact]
    public void Five_free_fans_stop_the_corner_spawning_until_one_is_picked_up()
    {
        using var fixture = Quiet(out var spawner);
        fixture.Host.RunUntil(() => Free.Count == spawner.maxAmount, "five fans wait", 900);
        // Five more seconds give the spawner time to go over its limit if it were going to; the
        // total number of follower objects is checked too, so hidden extras would show.
        fixture.Host.RunSeconds(5);
        Assert.Equal(spawner.maxAmount, Free.Count);
        Assert.Equal(spawner.maxAmount, fixture.All<ModelFollower>().Count);

        var guest = Guest(Free[0].Transform.Position);
        fixture.Host.RunFrames(1);
        // One frame moves exactly one fan from the free set to the following set, so with a limit
        // of five the pair reads 4 and 1.
        Assert.Equal((spawner.maxAmount - 1, 1), (Free.Count, Following.Count));
        // The guest is switched off so it cannot pick up more fans while the free set fills again.
        guest.GameObject.SetActive(false);

        // The wait covers the longest spawn delay at 60 frames a second, plus two frames of slack.
        fixture.Host.RunUntil(() => Free.Count == spawner.maxAmount, "another fan comes", (int)(spawner.maxTimeout * 60) + 2);
    }

    [Fact]
    public void A_guest_standing_among_three_free_fans_gathers_one_a_frame_and_none_out_of_reach()
    {
        using var fixture = Quiet(out var spawner);
        spawner.maxAmount = 4;
        fixture.Host.RunUntil(() => Free.Count == 4, "four fans wait", 900);
        var spot = FollowersFixture.CornerCentre;
        // Puts the three fans at -0.7, 0 and 0.7 along X around the spot, all within the guest's
        // reach.
        for (var i = 0; i < 3; i++)
            Free[i].Warp(spot + new Vector3((i - 1) * 0.7f, 0f, 0f));
        var far = Free[3];
        // Half a unit beyond the pick-up reach, so this fan must be left behind.
        far.Warp(spot + new Vector3(0f, 0f, FanZoneTemplate.PickReach + 0.5f));
        fixture.Host.RunFrames(1);

        Guest(spot);
        var gathered = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            fixture.Host.RunFrames(1);
            gathered.Add(Following.Count);
        }

        // The two extra frames at 3 show that gathering stops once nobody is left within reach.
        Assert.Equal([1, 2, 3, 3, 3], gathered);
        Assert.True(Free.Contains(far), "the fan out of reach joined");
    }

    [Fact]
    public void Fans_walk_after_their_guest_wherever_it_goes()
    {
        using var fixture = Quiet(out _);
        var guest = Gathered(fixture, 2);
        var away = new Vector3(8f, 0f, -3f);

        guest.Transform.Position = away;
        fixture.Host.RunSeconds(4);

        Assert.Equal(2, Following.Count);
        // Fans stop a little behind their guest, so the limit is that distance plus 1.5 units for
        // the group to spread out.
        Assert.All([Following[0], Following[1]], f =>
            Assert.True(Helper.WithinRadius(f.Transform.Position, away, FanTemplate.KeepBehind + 1.5f), $"{f.Transform.Position} is not with the guest"));
    }

    [Fact]
    public void The_gate_sends_one_fan_home_a_frame_and_each_walks_through_it_back_to_its_pool()
    {
        using var fixture = Quiet(out var spawner);
        var guest = Gathered(fixture, 3);
        // Copied to an array because the following set empties at the gate, and the same three
        // fans are tracked afterwards.
        var fans = new[] { Following[0], Following[1], Following[2] };
        // Spawning is stopped so that a fan who has gone home is not taken out of the pool again
        // before its position is recorded.
        spawner.maxAmount = 0;

        guest.Transform.Position = FollowersFixture.GatePosition;
        var left = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            fixture.Host.RunFrames(1);
            left.Add(Following.Count);
        }

        Assert.Equal([2, 1, 0, 0], left);
        Assert.All(fans, f => Assert.True(f.IsLeaving));
        var exit = fixture.All<ModelFollowerRecycler>().Single().exit!.Position;
        var homeAt = new Dictionary<ModelFollower, Vector3>();
        fixture.Host.RunUntil(
            () =>
            {
                foreach (var fan in fans)
                {
                    if (!fan.GameObject.ActiveSelf)
                        homeAt.TryAdd(fan, fan.Transform.Position);
                }

                return homeAt.Count == fans.Length;
            },
            "every fan is back in its pool",
            (int)((fans[0].leaveSeconds + 1) * 60));
        // A fan counts as gone once within leaveDistance of its target, so the allowed radius adds
        // the distance it keeps behind and a small margin.
        var reach = fans[0].leaveDistance + FanTemplate.KeepBehind + 0.1f;
        Assert.All(homeAt.Values, at => Assert.True(Helper.WithinRadius(at, exit, reach), $"went home at {at}, not at the gate"));

        spawner.maxAmount = 5;
        fixture.Host.RunUntil(() => Free.Count > 0, "a fan comes again", 300);
        // The fan that comes next must be one of the three sent home, which proves that the pool
        // hands them out again.
        Assert.Contains(Free[0], fans);
    }

    [Fact]
    public void The_fixture_guest_leads_fans_to_the_gate_round_after_round_without_piling_them_up()
    {
        using var fixture = new FixtureHost(FollowersFixture.Name);
        var mostFollowing = 0;
        var wentHome = 0;
        // Holds fans seen leaving. When such a fan no longer has IsLeaving set, it has been home
        // and reset, so it is removed and counted once for that trip.
        var leaving = new HashSet<ModelFollower>();
        new GameObject("Watch").AddComponent<Hook>().onUpdate = () =>
        {
            mostFollowing = Math.Max(mostFollowing, Following.Count);
            foreach (var fan in fixture.All<ModelFollower>())
            {
                if (fan.IsLeaving)
                    leaving.Add(fan);
                else if (leaving.Remove(fan))
                    wentHome++;
            }
        };

        // Long enough for a dozen rounds: fans who went home and were never given back would pile up by the round.
        fixture.Host.RunSeconds(200);

        Assert.True(mostFollowing >= 2, $"at most {mostFollowing} fans followed the guest");
        Assert.True(wentHome >= 20, $"only {wentHome} fans went home");
        var spawner = fixture.All<FollowerSpawner>().Single();
        // Bounds the number of fan objects after 200 seconds: with a limit of five, at most 15 may
        // exist, although at least 20 trips home were made.
        Assert.InRange(fixture.All<ModelFollower>().Count, 1, 3 * spawner.maxAmount);
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void Fans_of_a_scene_that_closed_are_not_counted_in_the_next_and_its_corner_spawns_again()
    {
        // The same scene is listed twice, so Open(1) closes the first copy and starts a fresh one.
        using var fixture = new FixtureHost(FollowersFixture.Name, FollowersFixture.Name);
        fixture.Host.RunUntil(() => Free.Count == 5, "five fans wait", 1200);

        fixture.Open(1);

        // Both sets are static and would carry over from the closed scene, so they must be empty
        // before the new corner has spawned anyone.
        Assert.Equal(0, Free.Count + Following.Count);
        fixture.Host.RunUntil(() => Free.Count > 0, "the new corner spawns", 300);
        Assert.All(Enumerable.Range(0, Free.Count), i => Assert.False(Free[i].IsDestroyed));
    }

    /// <summary>The followers fixture with its guest sent away, so the test steers who stands where.</summary>
    private static FixtureHost Quiet(out FollowerSpawner spawner)
    {
        // The caller owns the returned fixture and must dispose it, which the tests do with using.
        var fixture = new FixtureHost(FollowersFixture.Name);
        foreach (var guest in fixture.All<ModelFollowable>())
            guest.GameObject.SetActive(false);
        spawner = fixture.All<FollowerSpawner>().Single();
        return fixture;
    }

    /// <summary>A followable standing at <paramref name="at"/>, as the player would.</summary>
    private static ModelFollowable Guest(Vector3 at)
    {
        var go = new GameObject("Guest");
        go.Transform.Position = at;
        // Added after the object is placed, so the guest cannot gather fans from the origin first.
        return go.AddComponent<ModelFollowable>();
    }

    /// <summary>A guest in the corner that has gathered <paramref name="count"/> fans.</summary>
    private static ModelFollowable Gathered(FixtureHost fixture, int count)
    {
        // The count must not exceed the spawner's maxAmount, or this wait for enough free fans
        // cannot succeed.
        fixture.Host.RunUntil(() => Free.Count >= count, $"{count} fans wait", 900);
        // Moves the fans to the corner's centre, so the guest placed there has them in reach and
        // gathers one a frame, within the limit of 10 below.
        for (var i = 0; i < count; i++)
            Free[i].Warp(FollowersFixture.CornerCentre);
        var guest = Guest(FollowersFixture.CornerCentre);
        fixture.Host.RunUntil(() => Following.Count == count, $"{count} fans follow", 10);
        // The guest is inactive while it is moved, so it reappears at the new spot with its fans
        // still to catch up and away from any that remain free in the corner.
        guest.GameObject.SetActive(false);
        guest.Transform.Position = new Vector3(0f, 0f, -3f);
        guest.GameObject.SetActive(true);
        return guest;
    }
}
