using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content;

public sealed class FixtureBootTests
{
    [Fact]
    public void A_fixture_opens_with_the_global_services_and_without_the_level_loop()
    {
        using var host = new TestHost();
        MarqueeGame.BootFixture("empty", host.Engine);
        host.RunFrames(10);
        Assert.NotNull(host.Runtime.Scenes.ActiveScene.FindRoot("Floor"));
        Assert.NotNull(Locator.Resolve<ServiceInventory>());
        Assert.Null(Locator.Resolve<ServiceLevelManager>());
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void An_unknown_fixture_is_refused_with_the_names_there_are()
    {
        using var host = new TestHost();
        var error = Assert.Throws<ArgumentException>(() => MarqueeGame.BootFixture("nope", host.Engine));
        Assert.Contains("empty", error.Message, StringComparison.Ordinal);
    }
}
