/*
 * Tests the line walkers form along a curve: who stands where, who may be served, and what happens
 * to the others when someone leaves. The queue only keeps the order and works out positions; a
 * QueueWalker walks to its place by itself once its Line is set. Tests that never set Line, or
 * never run a frame, therefore check the bookkeeping alone, while the first test lets the line
 * really walk.
 */
using System.Numerics;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Navigation;

public sealed class WalkerQueueTests
{
    /// <summary>
    /// The curve runs 5 units towards -z from the serving point. Places are one unit apart, so
    /// place i is at z = -i.
    /// </summary>
    private static readonly Vector3 Start = new(0, 0, 0);
    private static readonly Vector3 End = new(0, 0, -5);

    [Fact]
    public void Walkers_line_up_along_the_curve_and_move_up_when_the_first_leaves()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var queue = WalkFloor.Queue(Start, End);
        var walkers = new QueueWalker[3];
        for (var i = 0; i < walkers.Length; i++)
        {
            walkers[i] = WalkFloor.Walker<QueueWalker>(new Vector3(6 - (2 * i), 0, 6));
            walkers[i].Line = queue;
            queue.Enqueue(walkers[i]);
        }

        // Walkers that have not set off yet have no velocity and could pass as settled, so they
        // get two frames to start before the wait begins.
        host.RunFrames(2);
        host.RunUntil(() => Settled(walkers), "the line forms");
        for (var i = 0; i < walkers.Length; i++)
            Assert.True(WalkFloor.Flat(walkers[i].Transform.Position, new Vector3(0, 0, -i)) < 0.1f, $"walker {i} stands at {walkers[i].Transform.Position}");
        Assert.True(queue.CheckoutReady());
        Assert.True(queue.CanCheckout(walkers[0]));
        // Only the front walker can be served, even though the second has also reached its place.
        Assert.False(queue.CanCheckout(walkers[1]));

        queue.Dequeue(walkers[0]);
        // Without a line its target is its own position, so it stays where it is put next and does
        // not walk back to the curve.
        walkers[0].Line = null;
        walkers[0].InitializeAgent(new Vector3(6, 0, 6), Quaternion.Identity);
        Assert.Equal(0, queue.IndexOf(walkers[1]));
        Assert.Equal(Start, queue.WaitPosition(walkers[1]));

        // The new first is not served until it has walked up to the serving point.
        Assert.False(queue.CheckoutReady());
        host.RunFrames(2);
        // The first walker has left the line, so the wait covers only the two still in it.
        host.RunUntil(() => Settled(walkers.AsSpan(1)), "the line moves up");
        Assert.True(queue.CheckoutReady());
        Assert.True(WalkFloor.Flat(walkers[2].Transform.Position, new Vector3(0, 0, -1)) < 0.1f);
    }

    [Fact]
    public void A_walker_is_in_the_line_once_and_an_absent_one_is_judged_by_distance_alone()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var queue = WalkFloor.Queue(Start, End);
        var near = WalkFloor.Walker<QueueWalker>(new Vector3(0.05f, 0, 0));
        var far = WalkFloor.Walker<QueueWalker>(new Vector3(3, 0, 0));
        host.RunFrames(1);

        Assert.False(queue.CheckoutReady());
        Assert.Equal(-1, queue.IndexOf(near));
        // A walker outside the line is given the serving point as its position, and index -1.
        Assert.Equal(Start, queue.WaitPosition(near));
        Assert.True(queue.CanCheckout(near));
        Assert.False(queue.CanCheckout(far));

        queue.Enqueue(far);
        // Joining a second time has no effect: two walkers are in line after three calls, and the
        // far one keeps the front.
        queue.Enqueue(far);
        queue.Enqueue(near);
        Assert.Equal(2, queue.Length);
        Assert.Equal(1, queue.IndexOf(near));
        // This walker could be served while outside the line. Now it is second and may not be,
        // although it has not moved.
        Assert.False(queue.CanCheckout(near));
        // The front walker is 3 units from the serving point, so nobody is ready to be served.
        Assert.False(queue.CheckoutReady());
        queue.Dequeue(near);
        queue.Dequeue(near);
        Assert.Equal(1, queue.Length);
    }

    [Fact]
    public void A_walker_leaving_from_the_middle_moves_up_only_those_behind_it_and_rejoins_at_the_back()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var queue = WalkFloor.Queue(Start, End);
        var walkers = new QueueWalker[5];
        for (var i = 0; i < walkers.Length; i++)
        {
            walkers[i] = WalkFloor.Walker<QueueWalker>(new Vector3(i, 0, 6));
            queue.Enqueue(walkers[i]);
        }

        queue.Dequeue(walkers[2]);
        // With walker 2 gone the line is 0, 1, 3, 4. Those ahead keep their index, and walkers 3
        // and 4 each move up by one.
        Assert.Equal([0, 1, -1, 2, 3], walkers.Select(queue.IndexOf));
        Assert.Same(walkers[3], queue.Queue[2]);

        queue.Enqueue(walkers[2]);
        queue.Dequeue(walkers[0]);
        Assert.Equal([-1, 0, 3, 1, 2], walkers.Select(queue.IndexOf));
        Assert.Equal(queue.Length - 1, queue.IndexOf(queue.Queue[^1]));
    }

    /// <summary>
    /// The reach is the stopping distance plus 0.1. With 0 that lets 0.09 in and keeps 0.11 out;
    /// with 1 the limit is 1.1, between 1.05 and 1.15. No frame runs, so the walker stays at its
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.09f, true)]
    [InlineData(0f, 0.11f, false)]
    [InlineData(1f, 1.05f, true)]
    [InlineData(1f, 1.15f, false)]
    public void The_first_walker_is_served_within_its_stopping_distance_of_the_start(float stopping, float offset, bool served)
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var queue = WalkFloor.Queue(Start, End);
        var walker = WalkFloor.Walker<QueueWalker>(new Vector3(offset, 0, 0), stopping);
        queue.Enqueue(walker);
        Assert.Equal(served, queue.CanCheckout(walker));
        Assert.Equal(served, queue.CheckoutReady());
    }

    [Fact]
    public void Places_beyond_the_curves_end_hold_at_its_end()
    {
        using var host = new TestHost();
        var queue = WalkFloor.Queue(Start, End);
        var walkers = new QueueWalker[8];
        for (var i = 0; i < walkers.Length; i++)
        {
            walkers[i] = WalkFloor.Walker<QueueWalker>(Vector3.Zero);
            queue.Enqueue(walkers[i]);
        }

        Assert.True(Vector3.Distance(new Vector3(0, 0, -4), queue.WaitPosition(walkers[4])) < 1e-3f);
        // By spacing alone place 7 would be at z = -7, but the curve ends at -5, so the walker is
        // held there.
        Assert.True(Vector3.Distance(End, queue.WaitPosition(walkers[7])) < 1e-3f);
    }

    /// <summary>
    /// Both conditions are needed: a walker that has not started has no velocity, and one close to
    /// its place may still be moving. An empty span counts as settled.
    /// </summary>
    private static bool Settled(ReadOnlySpan<QueueWalker> walkers)
    {
        foreach (var w in walkers)
        {
            if (w.Agent!.Velocity != Vector3.Zero || w.Agent.RemainingDistance > 0.05f)
                return false;
        }

        return true;
    }
}
