using Marquee.Bench.World;
using Marquee.Content;
using Marquee.Content.Fixtures.Studio;
using Marquee.Core.Hosting;

namespace Marquee.Bench.Studio;

/// <summary>A pavilion shooting film after film by itself (its fixture): the frame cost and what the cycle allocates.</summary>
public static class PavilionBench
{
    /// <summary>
    /// Four seconds inside the first shoot (it runs from about 2.2 s to 7.2 s), where nothing should be allocated;
    /// then about three whole cycles, whose allocations are the films the cart keeps and each step's state.
    /// </summary>
    public static string Run()
    {
        string inside;
        using (var shooting = new EngineHost())
        {
            MarqueeGame.BootFixture(StudioFixtures.Shoot, shooting);
            inside = FrameMeter.Measure("inside a shoot", shooting.Runtime, warmup: 150, frames: 240);
        }

        using var cycling = new EngineHost();
        MarqueeGame.BootFixture(StudioFixtures.Shoot, cycling);
        return inside + "; " + FrameMeter.Measure("three whole cycles", cycling.Runtime, warmup: 600, frames: 1200);
    }
}
