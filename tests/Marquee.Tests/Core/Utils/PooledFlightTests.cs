/*
 * Checks how pooled flights come back for reuse, with a small flight type that counts its landings
 * and records its last step. One flight ends by running out and one by a kill, and three new ones
 * are then taken to see what the pool hands out.
 */
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.Utils;

public sealed class PooledFlightTests
{
    [Fact]
    public void An_ended_flight_is_reused_once_and_only_a_completed_one_lands()
    {
        using var host = new TestHost();
        var first = Hop.Start(0.1f, out var firstRun);
        var cut = Hop.Start(1f, out var cutRun);
        cutRun.Kill();
        // 0.3 s outlasts the 0.1 s flight, which completes and lands; the other was already killed
        // without completing.
        host.RunSeconds(0.3);

        // Killing a run that already ended must not hand its flight out twice.
        firstRun.Kill();
        cutRun.Kill(complete: true);
        var again = Hop.Start(1f, out _);
        var other = Hop.Start(1f, out _);
        var third = Hop.Start(1f, out _);

        Assert.Equal(1, first.Landings);
        Assert.Equal(0, cut.Landings);
        // Three distinct objects show that the repeated kills did not put a flight in the pool
        // twice.
        Assert.Equal(3, new HashSet<Hop> { again, other, third }.Count);
        Assert.Contains(first, new[] { again, other, third });
        Assert.Contains(cut, new[] { again, other, third });
        Assert.Equal(1f, first.LastStep);
    }

    private sealed class Hop : PooledFlight<Hop>
    {
        public int Landings { get; private set; }

        public float LastStep { get; private set; }

        public static Hop Start(float seconds, out TweenHandle run)
        {
            var hop = Take();
            run = hop.Launch(seconds);
            return hop;
        }

        protected override void Step(float t) => LastStep = t;

        protected override void Land() => Landings++;

        protected override void Clear()
        {
        }
    }
}
