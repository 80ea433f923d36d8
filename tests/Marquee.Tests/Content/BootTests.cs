using Marquee.Commons.LevelManagement;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Content;

public sealed class BootTests
{
    [Fact]
    public void Three_hundred_headless_frames_from_nothing_end_playing_level_0_without_a_warning()
    {
        using var log = Log.Capture();
        var runtime = MarqueeGame.Boot(new ManualClock(), new MemoryPreferences());
        runtime.Run(300);
        var manager = Locator.Resolve<ServiceLevelManager>();
        Assert.NotNull(manager);
        Assert.Equal(0, manager.Level.Value);
        Assert.Equal(nameof(SLevelManagerLevelPlay), manager.StateName);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }
}
