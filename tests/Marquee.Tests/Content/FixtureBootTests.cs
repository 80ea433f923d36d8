/*
 * Checks that fixtures can be opened on their own, through BootFixture instead of the normal boot.
 * A test opens one by name on a fresh host, runs some frames, then inspects the root objects, the
 * services and the log. An unknown name must fail in the call itself.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Content;
using Marquee.Content.Fixtures;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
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
        // The inventory shows that the global services were set up, while a null here shows that
        // the level loop was left out.
        Assert.Null(Locator.Resolve<ServiceLevelManager>());
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// The names come from the catalog, so a fixture added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Fixtures => [.. FixtureCatalog.Names];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_opens_with_a_camera_and_runs_without_a_warning(string fixture)
    {
        using var host = new TestHost();
        MarqueeGame.BootFixture(fixture, host.Engine);
        host.RunFrames(120);
        var roots = new List<GameObject>();
        host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        // GetComponent looks at the root itself, so a camera placed deeper in the hierarchy would
        // not satisfy this.
        Assert.Contains(roots, root => root.GetComponent<Camera>() is not null);
        Assert.Empty(host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    /// <summary>
    /// The badge follows the level and not the fixture: level3-premiere shows 3 just like level3.
    /// </summary>
    [Theory]
    [InlineData("level1", "1")]
    [InlineData("level2", "2")]
    [InlineData("level3", "3")]
    [InlineData("level3-premiere", "3")]
    public void A_level_opened_on_its_own_shows_its_own_number_on_the_badge(string fixture, string number)
    {
        using var host = new TestHost();
        MarqueeGame.BootFixture(fixture, host.Engine);
        host.RunFrames(10);
        var roots = new List<GameObject>();
        host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        // First throws when no root has a badge below it, so a missing badge fails here rather
        // than at the comparison.
        var badge = roots.Select(root => root.GetComponentInChildren<ModelLevelNumber>()).First(b => b is not null)!;
        Assert.Equal(number, badge.Number.Value);
    }

    [Fact]
    public void An_unknown_fixture_is_refused_with_the_names_there_are()
    {
        using var host = new TestHost();
        var error = Assert.Throws<ArgumentException>(() => MarqueeGame.BootFixture("nope", host.Engine));
        Assert.Contains("empty", error.Message, StringComparison.Ordinal);
    }
}
