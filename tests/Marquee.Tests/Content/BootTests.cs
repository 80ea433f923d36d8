/*
 * Boots the whole game without a window and checks where it stands after a given number of frames.
 * The first test looks at the level manager and the log, the second at the loading curtain, found
 * through the service locator.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content;

public sealed class BootTests
{
    [Fact]
    public void Three_hundred_headless_frames_from_nothing_end_playing_level_0_without_a_warning()
    {
        using var host = new TestHost();
        MarqueeGame.Boot(host.Engine);
        host.RunFrames(300);
        var manager = Locator.Resolve<ServiceLevelManager>();
        Assert.NotNull(manager);
        Assert.Equal(0, manager.Level.Value);
        // The state is compared by its class name, so renaming that class changes both sides
        // together.
        Assert.Equal(nameof(SLevelManagerLevelPlay), manager.StateName);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_curtain_shows_its_message_and_progress_while_loading_and_goes_when_the_level_plays()
    {
        using var host = new TestHost();
        MarqueeGame.Boot(host.Engine);
        // After 60 frames loading must still be under way, so the bar has to be neither empty nor
        // full. A change in loading time can break this range.
        host.RunFrames(60);
        var splash = Locator.Resolve<ModelSplashscreen>()!;
        var canvas = splash.GetComponentInChildren<Canvas>(includeInactive: true)!;
        var message = canvas.Transform.Find("Message")!.GameObject.GetComponent<Text>()!;
        var fill = canvas.Transform.Find("Progress Bar/Fill")!.GameObject.GetComponent<Image>()!;
        Assert.True(canvas.Enabled);
        Assert.Equal("PLEASE WAIT", message.text);
        Assert.InRange(fill.fillAmount, 0.05f, 0.99f);

        // Together with the first 60 this makes 300 frames, the point at which the other test
        // finds level 0 playing.
        host.RunFrames(240);
        Assert.False(canvas.Enabled);
    }
}
