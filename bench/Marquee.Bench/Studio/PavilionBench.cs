using Marquee.Bench.World;
using Marquee.Content;
using Marquee.Content.Fixtures.Studio;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Studio;

/// <summary>A pavilion shooting film after film by itself (its fixture): the frame cost and what the cycle allocates.</summary>
public static class PavilionBench
{
    /// <summary>
    /// Four seconds inside the first shoot (it runs from about 1.8 s to 6.8 s), where nothing should be allocated;
    /// then about three whole cycles, whose allocations are the films the cart keeps and each step's state.
    /// </summary>
    public static string Run()
    {
        var shooting = MarqueeGame.BootFixture(StudioFixtures.Shoot, new ManualClock(), new MemoryPreferences());
        var inside = FrameMeter.Measure("inside a shoot", shooting, warmup: 150, frames: 240);
        var cycling = MarqueeGame.BootFixture(StudioFixtures.Shoot, new ManualClock(), new MemoryPreferences());
        return inside + "; " + FrameMeter.Measure("three whole cycles", cycling, warmup: 600, frames: 1200);
    }
}
