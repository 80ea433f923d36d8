/*
 * Measures engine time through a test host: a behaviour counts fixed steps over two seconds, and a
 * five-second clock skip between two frames shows what the delta-time cap holds back.
 */
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Frames;

public sealed class FrameTimeTests
{
    private sealed class Stepper : Behaviour
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Physics_steps_fifty_times_a_second_whatever_the_frame_rate()
    {
        using var host = new TestHost();
        var stepper = new GameObject("body").AddComponent<Stepper>();
        host.RunSeconds(2);
        // Two seconds at fifty steps a second make 100; one step either way is left for timing at
        // the ends.
        Assert.InRange(stepper.Steps, 99, 101);
    }

    [Fact]
    public void A_stalled_frame_is_capped_so_the_game_does_not_jump()
    {
        using var host = new TestHost();
        host.RunFrames(1);
        host.Clock.Skip(5);
        host.RunFrames(1);
        var time = host.Runtime.Time;
        Assert.Equal(time.MaximumDeltaTime, time.UnscaledDeltaTime, 4);
        // Only the delta is capped; real time keeps the full stall.
        Assert.True(time.RealtimeSinceStartup > 5);
        Assert.Equal(1, time.FrameCount);
    }
}
