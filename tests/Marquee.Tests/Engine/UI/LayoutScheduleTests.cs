/*
 * Checks when layout runs once UiSystems.Install has put the UI into the host's frame loop: every
 * frame, or only when something needs the result. The tests never lay the canvas out themselves;
 * they run frames or raycast and then look at what that caused.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

public sealed class LayoutScheduleTests
{
    private static readonly Vector2 Screen = new(UiFixture.ScreenWidth, UiFixture.ScreenHeight);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_layout_follows_each_frame_or_waits_until_something_reads_it(bool onDemand, bool laidOutAfterAFrame)
    {
        using var host = new TestHost();
        UiSystems.Install(host.Runtime, () => Screen, layoutOnDemand: onDemand);
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Image(canvas, "panel", 10, 20, 100, 50);

        host.RunFrames(1);
        // An element has no Canvas until a layout pass has reached it, so null shows that the pass
        // is still pending.
        Assert.Equal(laidOutAfterAFrame, panel.RectTransform.Canvas is not null);

        // In the on-demand case this raycast is the read that brings the layout up to date.
        EventSystem.Current.RaycastAll(new Vector2(50, 40), []);
        UiFixture.AssertRect(new Rect(10, 20, 100, 50), panel.RectTransform.CanvasRect);
    }

    [Fact]
    public void On_demand_a_button_that_appears_under_a_resting_pointer_stays_unlit_yet_a_tap_clicks_it()
    {
        using var host = new TestHost();
        var input = host.Runtime.Input;
        var held = false;
        host.Runtime.AddSystem(FramePhase.Input, () =>
        {
            // Input counts y down from the top: 50 here lands on the button that spans 500 to 600
            // in canvas units.
            input.PointerPosition = new Vector2(50, 50);
            input.PointerHeld = held;
        });
        UiSystems.Install(host.Runtime, () => Screen, layoutOnDemand: true);
        var canvas = UiFixture.Canvas();
        host.RunFrames(2);
        var button = UiFixture.Image(canvas, "button", 0, 500, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The pointer has not moved since the button appeared, so no hover is found; the press
        // below does find the button.
        host.RunFrames(2);
        Assert.Equal(SelectionState.Normal, button.State);
        held = true;
        host.RunFrames(1);
        Assert.Equal(SelectionState.Pressed, button.State);
        held = false;
        host.RunFrames(1);
        Assert.Equal(1, clicks);
    }
}
