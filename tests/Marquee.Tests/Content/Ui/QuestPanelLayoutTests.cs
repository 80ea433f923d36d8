/*
 * Checks the quest panel's size and place in the laid-out HUD. ShowTask writes a task into the
 * panel's model and waits for the slide, after which Panel gives the current rectangle. The dodge
 * test adds a camera and a followed object, and moves that object under the panel and away again.
 * ScreenRect measures Y from the bottom, while pointer positions measure it from the top.
 */
using Marquee.Commons.Camera;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Content.Ui;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Content.Ui;

public sealed class QuestPanelLayoutTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private RectTransform Panel => _hud.Find<RectTransform>("Quest Canvas/Window/Dock/Panel");

    /// <summary>
    /// Leaves the progress row off unless counting is set, so the title alone decides the panel's
    /// size.
    /// </summary>
    private void ShowTask(string title, bool counting = false)
    {
        _hud.Quest.Title.Value = title;
        _hud.Quest.ProgressVisible.Value = counting;
        _hud.Quest.Visible.Value = true;
        _hud.Settle();
    }

    [Fact]
    public void The_panel_is_as_wide_as_a_short_task_and_a_long_task_wraps_at_the_panels_widest()
    {
        ShowTask("Clean up");
        var small = Panel.ScreenRect;
        ShowTask("Build and stock the snack bar so visitors can buy popcorn on their way in");
        var large = Panel.ScreenRect;

        Assert.InRange(small.Width, QuestPanelView.BadgeSide, QuestPanelView.BadgeSide + 160);
        Assert.True(large.Width > small.Width, "a longer task does not widen the panel");
        // The widest panel is the badge, the widest text and the find button, plus three gaps
        // between and around them.
        Assert.True(large.Width <= QuestPanelView.BadgeSide + QuestPanelView.TextWidth + (3 * QuestPanelView.Spacing) + QuestPanelView.FindSide, "the panel grows past its widest");
        Assert.True(large.Height > small.Height, "a long task does not wrap onto more lines");
        var title = _hud.Find<Text>("Quest Canvas/Window/Dock/Panel/Text/Title");
        // Half a pixel is allowed for rounding in the layout.
        Assert.True(title.RectTransform.ScreenRect.Width <= QuestPanelView.TextWidth + 0.5f);
        Assert.Empty(_hud.Complaints);
    }

    [Fact]
    public void The_panel_moves_to_the_lower_corner_while_what_the_camera_follows_is_under_it_and_comes_back_after()
    {
        ShowTask("Carry a film to Screen 1");
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        var service = camera.AddComponent<ServiceCamera>();
        var player = new GameObject("Player");
        var state = player.AddComponent<CameraState>();
        state.speed = 0f;
        var dock = _hud.Find<RectTransform>("Quest Canvas/Window/Dock");
        var dodge = dock.GetComponent<QuestPanelDodge>()!;

        // Turns the panel's centre into a direction and puts the player 10 units along it, so that
        // it is seen right under the panel.
        player.Transform.Position = service.ScreenPointToDirection(_hud.Centre(Panel)) * 10f;
        service.Focus(state);
        _hud.Host.RunFrames(2);
        Assert.True(dodge.Away);
        Assert.True(dock.ScreenRect.YMax < HudFixture.Screen.Y / 2, "the panel did not move to the lower half");

        player.Transform.Position = service.ScreenPointToDirection(HudFixture.Screen / 2) * 10f;
        // Half the settling time after the player has left, the panel must still be away. The next
        // wait brings the total to one and a half times settleSeconds, by which time it has to be
        // back.
        _hud.Host.RunSeconds(dodge.settleSeconds / 2);
        Assert.True(dodge.Away);
        _hud.Host.RunSeconds(dodge.settleSeconds);
        Assert.False(dodge.Away);
        Assert.True(dock.ScreenRect.YMin > HudFixture.Screen.Y / 2, "the panel did not come back up");
    }

    [Fact]
    public void The_level_bar_shows_level_one_where_no_level_loop_runs()
    {
        // No level loop is started here, so the badge shows its starting value.
        Assert.Equal("<b>1</b>", _hud.Find<Text>("HUD Canvas/Level Bar/Strip/Badge/Number").text);
    }
}
