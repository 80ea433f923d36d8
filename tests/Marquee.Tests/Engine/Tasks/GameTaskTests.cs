/*
 * Checks how async game tasks wait, resume, stop and fail under a test host that moves time and
 * frames by hand. A task runs at once up to its first wait, and Forget lets it go on without an
 * awaiter; after that it advances only while the test runs the host. Most tests therefore start a
 * local async method, run some frames or seconds, and read a journal or a captured variable that
 * the method filled. The time scale affects waits on game time but not those on real time.
 */
using Marquee.Engine.Objects;
using Marquee.Engine.Tasks;
using Marquee.Engine.Timing;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Tasks;

public sealed class GameTaskTests
{
    [Fact]
    public void Real_time_waits_ignore_the_time_scale_and_game_time_waits_do_not()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        Time.TimeScale = 0f;
        Sequence().Forget();
        // One real second covers the wait of 500 ms. The game wait that follows starts at scale 0
        // and stays put until the scale is 1 again, when 0.6 seconds cover its 0.5.
        host.RunSeconds(1.0);
        Assert.Equal(["real"], journal);
        Time.TimeScale = 1f;
        host.RunSeconds(0.6);
        Assert.Equal(["real", "game"], journal);

        async GameTask Sequence()
        {
            await Wait.Milliseconds(500);
            journal.Add("real");
            await Wait.Seconds(0.5f);
            journal.Add("game");
        }
    }

    [Fact]
    public void The_scheduler_knows_when_the_next_real_time_wait_ends_and_how_much_real_time_was_asked_for()
    {
        using var host = new TestHost();
        var tasks = host.Runtime.Tasks;
        Assert.Equal(double.PositiveInfinity, tasks.NextRealTimeDue());
        Waits(300).Forget();
        Waits(100).Forget();
        GameWait().Forget();

        // The earliest of the real-time waits, 100 ms, decides the due time, and the total is 0.3
        // + 0.1. The game wait of 0.05 seconds is shorter but counts in neither.
        Assert.Equal(0.1, tasks.NextRealTimeDue(), 6);
        Assert.Equal(0.4, tasks.RealTimeDelaysAsked, 6);
        host.RunSeconds(0.2);
        // The due time is a moment on the clock and not the time left: at 0.2 the answer is 0.3,
        // not 0.1.
        Assert.Equal(0.3, tasks.NextRealTimeDue(), 6);
        host.RunSeconds(0.2);
        Assert.Equal(double.PositiveInfinity, tasks.NextRealTimeDue());
        // The amount asked for is a running total; it does not fall when the waits end.
        Assert.Equal(0.4, tasks.RealTimeDelaysAsked, 6);

        static async GameTask Waits(int milliseconds) => await Wait.Milliseconds(milliseconds);

        static async GameTask GameWait() => await Wait.Seconds(0.05f);
    }

    [Fact]
    public void Waits_resume_in_the_update_phase_in_order()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var ready = false;
        Sequence().Forget();
        Assert.Empty(journal);
        host.RunFrames(1);
        Assert.Equal(["frame"], journal);
        // Three frames with the condition still false must not resume the task, and the first
        // frame after it turns true must.
        host.RunFrames(3);
        Assert.Equal(["frame"], journal);
        ready = true;
        host.RunFrames(1);
        Assert.Equal(["frame", "until"], journal);

        async GameTask Sequence()
        {
            await Wait.NextFrame();
            journal.Add("frame");
            await Wait.Until(() => ready);
            journal.Add("until");
        }
    }

    [Fact]
    public void A_task_that_waits_again_and_again_allocates_nothing_per_wait_and_keeps_its_state()
    {
        using var host = new TestHost();
        var counted = 0;
        var total = 0L;
        Loop(300).Forget();
        // The first 20 frames keep the cost of starting up out of the measurement. The loop then
        // still has 280 waits to go, so it is waiting in each of the 200 measured frames.
        host.RunFrames(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.RunFrames(100);
        Assert.Equal(300, counted);
        // The sum of 1 to 300 is 45150, which comes out only if sum and i kept their values across
        // every wait.
        Assert.Equal(300L * 301 / 2, total);

        async GameTask Loop(int rounds)
        {
            // Locals live in the method's state: they must survive every wait.
            var sum = 0L;
            for (var i = 1; i <= rounds; i++)
            {
                await Wait.NextFrame();
                sum += i;
                counted = i;
            }

            total = sum;
        }
    }

    [Fact]
    public void A_task_stops_when_the_component_it_works_for_is_destroyed()
    {
        using var host = new TestHost();
        var owner = new GameObject("owner").AddComponent<Hook>();
        var finished = false;
        Sequence().Forget();
        GameObject.Destroy(owner.GameObject);
        // Twice the length of the wait, so a task that was merely late would have finished.
        host.RunSeconds(2);
        Assert.False(finished);

        async GameTask Sequence()
        {
            await Wait.Seconds(1, owner);
            finished = true;
        }
    }

    [Fact]
    public void A_timed_call_fires_once_on_game_time_in_the_frame_an_awaited_wait_would_and_never_for_a_destroyed_owner()
    {
        using var host = new TestHost();
        var owner = new GameObject("owner").AddComponent<Hook>();
        var gone = new GameObject("gone").AddComponent<Hook>();
        var calls = new List<string>();
        Awaited().Forget();
        Wait.Call(0.5f, () => calls.Add("call"), owner);
        Wait.Call(0.5f, () => calls.Add("gone"), gone);
        GameObject.Destroy(gone.GameObject);

        Time.TimeScale = 0f;
        host.RunSeconds(1);
        Assert.Empty(calls);
        Time.TimeScale = 1f;
        // The run ends as soon as something is in the list, so finding both entries shows that the
        // call and the awaited wait came due in the same frame, in the order they were started.
        host.RunUntil(() => calls.Count > 0, "the wait is due");
        Assert.Equal(["awaited", "call"], calls);
        // Time enough for a second firing, which must not come; nor may the call of the destroyed
        // owner.
        host.RunSeconds(2);
        Assert.Equal(2, calls.Count);

        async GameTask Awaited()
        {
            await Wait.Seconds(0.5f, owner);
            calls.Add("awaited");
        }
    }

    [Fact]
    public void A_failure_nobody_awaits_is_logged_and_an_awaited_one_reaches_the_awaiter()
    {
        using var host = new TestHost();
        Exception? caught = null;
        // The same failure takes two ways: here nobody awaits it, so it must reach the log, while
        // Outer catches its own, which must stay out of the log.
        Failing("alone").Forget();
        Outer().Forget();
        host.RunFrames(2);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("alone", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log.Errors, e => e.Message.Contains("inner", StringComparison.Ordinal));
        Assert.Equal("inner", caught?.Message);

        async GameTask Outer()
        {
            try
            {
                await Failing("inner");
            }
            catch (InvalidOperationException ex)
            {
                caught = ex;
            }
        }

        static async GameTask Failing(string message)
        {
            // The wait makes the exception arise in a later frame, after the call to Failing has
            // returned, so it has to travel through the task.
            await Wait.NextFrame();
            throw new InvalidOperationException(message);
        }
    }
}
