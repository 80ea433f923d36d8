/*
 * Tests the shared walker behaviour through GoalWalker, whose goal is set by hand and whose read
 * count shows whether it was deciding at all. Each test starts a host first, then places the floor
 * and walkers it needs, and runs frames so that the components update.
 */
using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Navigation;

public sealed class ModelNavMeshWalkerTests
{
    [Fact]
    public void A_walker_follows_its_moving_target_turns_the_way_it_walks_and_reports_its_speed()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var walker = WalkFloor.Walker<GoalWalker>(new Vector3(-6, 0, 0));
        walker.Goal = new Vector3(6, 0, 0);
        var fastest = 0f;

        host.RunUntil(() =>
        {
            // The peak is gathered at every check, because the reported speed has fallen back by
            // the time the walker arrives.
            fastest = MathF.Max(fastest, walker.Speed.Value);
            return WalkFloor.Flat(walker.Transform.Position, walker.Goal) < 0.05f && walker.Agent!.Velocity == Vector3.Zero;
        }, "walker reaches its first goal");

        Assert.InRange(fastest, 0.9f, 1.01f);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.95f, $"faces {walker.Transform.Forward} after walking along +x");
        // The wait above ends on the agent's velocity. One more frame gives the walker time to
        // report that stop as its own speed.
        host.RunFrames(1);
        Assert.Equal(0f, walker.Speed.Value);

        // The destination is set again every frame, so a target that moves is followed.
        walker.Goal = new Vector3(6, 0, 6);
        host.RunUntil(() => WalkFloor.Flat(walker.Transform.Position, walker.Goal) < 0.05f, "walker follows the moved goal");
    }

    [Fact]
    public void A_walker_off_the_floor_or_with_its_agent_off_takes_no_decisions()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var walker = WalkFloor.Walker<GoalWalker>(new Vector3(0, 0, 0));
        // The floor is 20 wide around the origin and so ends at x = 10, which leaves a walker at
        // 40 with nothing to stand on.
        var stranded = WalkFloor.Walker<GoalWalker>(new Vector3(40, 0, 0));
        host.RunFrames(2);
        Assert.True(walker.TargetReads > 0);
        Assert.Equal(0, stranded.TargetReads);

        walker.Agent!.Enabled = false;
        var reads = walker.TargetReads;
        host.RunFrames(3);
        Assert.Equal(reads, walker.TargetReads);
    }

    [Fact]
    public void Initialize_agent_places_the_walker_at_once_without_walking()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var walker = WalkFloor.Walker<GoalWalker>(new Vector3(0, 0, 0));
        host.RunFrames(1);

        walker.InitializeAgent(new Vector3(4, 0, 3), MathX.Euler(0, 90, 0));
        // The goal is the origin until set. Without this line the next two frames would start the
        // walker back there and the last check would fail.
        walker.Goal = new Vector3(4, 0, 3);

        // No frame has run since the call, so the position and rotation must have been applied
        // directly.
        Assert.Equal(new Vector3(4, 0, 3), walker.Transform.Position);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.99f);
        host.RunFrames(2);
        Assert.True(WalkFloor.Flat(walker.Transform.Position, new Vector3(4, 0, 3)) < 1e-3f);
    }

    [Fact]
    public void A_walker_without_an_agent_says_so_once_and_stands_still()
    {
        using var host = new TestHost();
        var walker = new Marquee.Engine.Objects.GameObject("bare").AddComponent<GoalWalker>();
        host.RunFrames(3);
        // Three frames ran, so a single entry shows the message is not repeated each frame.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("needs a NavMeshAgent"));
        Assert.Equal(0, walker.TargetReads);
    }
}
