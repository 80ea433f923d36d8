using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Content;
using Marquee.Content.Fixtures;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Content;

public sealed class FixtureBootTests
{
    [Fact]
    public void A_fixture_opens_with_the_global_services_and_without_the_level_loop()
    {
        using var log = Log.Capture();
        var runtime = MarqueeGame.BootFixture("empty", new ManualClock(), new MemoryPreferences());
        runtime.Run(10);
        Assert.NotNull(runtime.Scenes.ActiveScene.FindRoot("Floor"));
        Assert.NotNull(Locator.Resolve<ServiceInventory>());
        Assert.Null(Locator.Resolve<ServiceLevelManager>());
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    public static TheoryData<string> Fixtures => [.. FixtureCatalog.Names];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_opens_with_a_camera_and_runs_without_a_warning(string fixture)
    {
        using var log = Log.Capture();
        var runtime = MarqueeGame.BootFixture(fixture, new ManualClock(), new MemoryPreferences());
        runtime.Run(120);
        var roots = new List<GameObject>();
        runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        Assert.Contains(roots, root => root.GetComponent<Camera>() is not null);
        Assert.Empty(log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void An_unknown_fixture_is_refused_with_the_names_there_are()
    {
        var error = Assert.Throws<ArgumentException>(() => MarqueeGame.BootFixture("nope", new ManualClock(), new MemoryPreferences()));
        Assert.Contains("empty", error.Message, StringComparison.Ordinal);
    }
}
