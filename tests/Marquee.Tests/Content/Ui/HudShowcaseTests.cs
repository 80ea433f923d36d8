/*
 * Boots the HUD showcase the way the game boots a fixture and checks that the balance, the quest
 * panel and the touch input are up, with nothing above Info level in the log.
 */
using Marquee.Commons.Input;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Content;
using Marquee.Content.Fixtures;
using Marquee.Content.Ui;
using Marquee.Engine.Logging;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Ui;

public sealed class HudShowcaseTests
{
    [Fact]
    public void The_showcase_opens_with_the_global_services_and_shows_every_panel_without_a_warning()
    {
        using var host = new TestHost();
        // Registration comes first, because BootFixture is given only the name and needs a builder
        // behind it.
        FixtureCatalog.Register(HudShowcase.FixtureName, HudShowcase.Build);
        MarqueeGame.BootFixture(HudShowcase.FixtureName, host.Engine);
        // The scene, its services and its panels come up over several frames, so the checks wait
        // for 120 of them.
        host.RunFrames(120);

        var hud = host.Runtime.Scenes.ActiveScene.FindRoot("HUD")!;
        Assert.Equal("<b>1250</b>", hud.Transform.Find("HUD Canvas/Balance/Counter/Amount")!.GameObject.GetComponent<Text>()!.text);
        Assert.Equal(HudShowcase.TaskTitle, ModelUIQuestQueue.Container.Instance!.Title.Value);
        Assert.True(hud.Transform.Find("Quest Canvas")!.GameObject.GetComponent<Canvas>()!.Enabled);
        Assert.NotNull(ServiceInputTouch.Container.Instance);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
