/*
 * Runs the ready-made ropes scene to check that its pieces work together over time. One test waits
 * for the usher to hook the free rope to the last post, and the other follows a cable plugged into
 * a moving cart.
 */
using System.Numerics;
using Marquee.Content.Fixtures.World;
using Marquee.Engine.Logging;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Rope;

public sealed class RopesFixtureTests
{
    [Fact]
    public void The_usher_hooks_the_free_rope_to_the_last_post_where_it_stays_and_hangs_between_the_posts()
    {
        using var host = new TestHost();
        var fixture = new RopesFixture();
        var hook = fixture.SecondHookPost.post!;

        host.RunUntil(() => fixture.FreeRope.IsAttachedTo(hook), "the usher hooks the rope");
        // Four more seconds give the usher time to take the rope off again, which it must not do.
        host.RunSeconds(4);

        Assert.True(fixture.FreeRope.IsAttachedTo(hook));
        Assert.False(fixture.Usher.IsAttached);
        var line = fixture.FreeRope.Line!;
        var from = fixture.FreeRope.Transform.Position;
        var to = hook.Position;
        for (var i = 0; i < line.PositionCount; i++)
        {
            var p = line.GetPosition(i);
            // Points may stray 0.05 past either end in X; the lower Y bound of 0.5 catches a rope
            // that sags to the ground.
            Assert.InRange(p.X, from.X - 0.05f, to.X + 0.05f);
            Assert.InRange(p.Y, 0.5f, from.Y + 0.05f);
            Assert.InRange(p.Z, -0.3f, 0.3f);
        }

        Assert.True(fixture.HookedRope.IsAttachedTo(fixture.FirstHookPost.post!));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_camera_cable_stays_plugged_into_the_rolling_cart()
    {
        using var host = new TestHost();
        var fixture = new RopesFixture();
        var socket = fixture.Cart.Transform.Find("Socket")!;
        host.RunFrames(2);
        var start = socket.Position;

        for (var frame = 0; frame < 240; frame++)
        {
            host.RunFrames(1);
            Assert.Equal(socket.Position, fixture.Cable.Tail!.Transform.Position);
        }

        // A cart that stood still would pass the loop above trivially, so real movement is
        // required as well.
        Assert.True(Vector3.Distance(start, socket.Position) > 1f, "the cart did not roll");
        Assert.True(fixture.Cable.IsAttachedTo(socket));
    }
}
