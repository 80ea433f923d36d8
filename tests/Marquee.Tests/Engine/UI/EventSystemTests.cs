/*
 * Checks how pointer frames become enter, press, click and drag events on UI elements. Most tests
 * place elements with UiFixture, lay them out, feed PointerFrames to EventSystem.Current and
 * compare the journal that PointerProbe writes as "name:event". Layout has to come before the
 * first frame, since hits depend on the placed rectangles. One test instead installs the UI into
 * the engine's frame and drives it through the runtime's input.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

public sealed class EventSystemTests
{
    [Fact]
    public void The_canvas_with_the_higher_sorting_order_gets_the_click_wherever_it_was_made()
    {
        using var host = new TestHost();
        var events = new List<string>();
        // The popup's canvas is made first, so its win over the later one can come only from its
        // sorting order.
        var high = UiFixture.Canvas("high", sortingOrder: 5);
        PointerProbe.On(UiFixture.Image(high, "popup", 100, 100, 200, 200), events);
        var low = UiFixture.Canvas("low", sortingOrder: 0);
        PointerProbe.On(UiFixture.Image(low, "hud", 0, 0, 800, 600), events);
        UiFixture.LayoutAll();

        Tap(new Vector2(150, 150));
        Assert.Equal(["popup:down", "popup:up", "popup:click"], Presses(events));

        events.Clear();
        // Now below the other canvas's 0, so the same point must hit the full-screen image behind
        // the popup.
        high.sortingOrder = -1;
        UiFixture.LayoutAll();
        Tap(new Vector2(150, 150));
        Assert.Equal(["hud:down", "hud:up", "hud:click"], Presses(events));
    }

    [Fact]
    public void Within_a_canvas_what_is_drawn_later_is_hit_first_and_handlers_are_found_on_parents()
    {
        using var host = new TestHost();
        var events = new List<string>();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Image(canvas, "panel", 0, 0, 400, 400);
        PointerProbe.On(panel, events);
        // Has no probe of its own, so a press on it must be passed up to the panel.
        var icon = UiFixture.Image(panel, "icon", 10, 10, 50, 50);
        var button = UiFixture.Image(canvas, "button", 20, 20, 100, 100);
        PointerProbe.On(button, events);
        UiFixture.Layout(canvas);

        Tap(new Vector2(30, 30));
        Tap(new Vector2(200, 200));
        // Hits the icon, which covers 10 to 60, but misses the button, which starts at 20. The
        // panel therefore gets this tap too.
        Tap(new Vector2(15, 15));

        // Fits a count from 0 in drawing order, parents before children: panel 0, icon 1, button
        // 2.
        Assert.Equal(3, icon.Depth + button.Depth);
        Assert.Equal(["button:down", "button:up", "button:click", "panel:down", "panel:up", "panel:click", "panel:down", "panel:up", "panel:click"], Presses(events));
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_element()
    {
        using var host = new TestHost();
        var events = new List<string>();
        var canvas = UiFixture.Canvas();
        PointerProbe.On(UiFixture.Image(canvas, "a", 0, 0, 100, 100), events);
        PointerProbe.On(UiFixture.Image(canvas, "b", 200, 0, 100, 100), events);
        UiFixture.Layout(canvas);
        var system = EventSystem.Current;
        // Set far beyond the 200 units moved here, so no drag starts and only the click rule is
        // tested.
        system.DragThreshold = 1000;

        system.Process(PointerFrame.Press(new Vector2(50, 50)));
        system.Process(PointerFrame.Hold(new Vector2(250, 50)));
        system.Process(PointerFrame.Release(new Vector2(250, 50)));
        // The release goes to the element that was pressed, although the pointer is over the other
        // one, and no click follows.
        Assert.Equal(["a:enter", "a:down", "a:exit", "b:enter", "a:up"], events);

        events.Clear();
        system.Process(PointerFrame.Press(new Vector2(250, 50)));
        system.Process(PointerFrame.Hold(new Vector2(50, 50)));
        system.Process(PointerFrame.Release(new Vector2(260, 40)));
        // There is no enter at the start because the pointer already rested on b. Leaving b and
        // coming back before the release still counts as a click.
        Assert.Equal(["b:down", "b:exit", "a:enter", "a:exit", "b:enter", "b:up", "b:click"], events);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_ends_on_release_without_a_click()
    {
        using var host = new TestHost();
        var events = new List<string>();
        var canvas = UiFixture.Canvas();
        PointerProbe.On(UiFixture.Image(canvas, "stick", 0, 0, 800, 600), events);
        UiFixture.Layout(canvas);
        var system = EventSystem.Current;

        system.Process(PointerFrame.Press(new Vector2(100, 100)));
        // About 8.5 units from the press (6 on both axes), which is still within the threshold;
        // the next frame, 10 units away, begins the drag.
        system.Process(PointerFrame.Hold(new Vector2(106, 106)));
        Assert.False(system.Pointer.Dragging);
        system.Process(PointerFrame.Hold(new Vector2(110, 100)));
        system.Process(PointerFrame.Hold(new Vector2(130, 100)));
        system.Process(PointerFrame.Release(new Vector2(130, 100)));

        // The first frame past the threshold gives both begin and drag. A click stands between up
        // and end: the stick is both the pressed and the dragged element, so its press survives
        // the drag.
        Assert.Equal(["stick:enter", "stick:down", "stick:begin", "stick:drag", "stick:drag", "stick:up", "stick:click", "stick:end"], events);
        Assert.Equal(new Vector2(100, 100), system.Pointer.PressPosition);
    }

    [Fact]
    public void Dragging_a_scroll_view_under_a_button_cancels_the_buttons_press()
    {
        using var host = new TestHost();
        var events = new List<string>();
        var canvas = UiFixture.Canvas();
        var list = UiFixture.Image(canvas, "list", 0, 0, 400, 400);
        PointerProbe.On(list, events);
        var image = UiFixture.Image(list, "buy", 10, 10, 100, 50);
        // The button handles presses but not drags, so a drag that begins on it goes to the list,
        // its parent.
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        UiFixture.Layout(canvas);
        var system = EventSystem.Current;

        system.Process(PointerFrame.Press(new Vector2(50, 30)));
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.pressedColor, image.RendererColor);
        // Moves 20 units, enough for a drag, yet stays on the button, which spans y 10 to 60. Its
        // press is dropped and it shows as highlighted, not pressed.
        system.Process(PointerFrame.Hold(new Vector2(50, 50)));
        Assert.Equal(SelectionState.Highlighted, button.State);
        system.Process(PointerFrame.Release(new Vector2(50, 30)));

        Assert.Equal(0, clicks);
        // There are two drags from one hold because the release also moves the pointer, from y 50
        // back to 30. The list gets no down, as the button took the press.
        Assert.Equal(["list:enter", "list:begin", "list:drag", "list:drag", "list:end"], events);

        // The same press without movement does click, so the cancelled one left nothing behind.
        system.Process(PointerFrame.Press(new Vector2(50, 30)));
        system.Process(PointerFrame.Release(new Vector2(50, 30)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Canvas_groups_let_the_pointer_through_or_lock_buttons()
    {
        using var host = new TestHost();
        var events = new List<string>();
        var canvas = UiFixture.Canvas();
        PointerProbe.On(UiFixture.Image(canvas, "world", 0, 0, 800, 600), events);
        var popup = UiFixture.Element(canvas, "popup", 0, 0, 400, 400);
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        var button = UiFixture.Image(popup, "ok", 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        UiFixture.Layout(canvas);

        // The popup and its button no longer catch the pointer, so the tap reaches the world image
        // behind them.
        group.blocksRaycasts = false;
        Tap(new Vector2(50, 50));
        Assert.Equal(["world:down", "world:up", "world:click"], Presses(events));

        events.Clear();
        group.blocksRaycasts = true;
        // The group catches the pointer again but locks its button: the tap neither clicks nor
        // falls through to the world. The raw journal is checked, so not even an enter may appear.
        group.interactable = false;
        Tap(new Vector2(50, 50));
        Assert.Empty(events);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.interactable = true;
        Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Gameplay_can_ask_whether_the_pointer_is_over_the_ui()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        UiFixture.Image(canvas, "button", 0, 0, 100, 100);
        // Visible but not a raycast target, so a point over it does not count as being over the
        // UI.
        UiFixture.Image(canvas, "decor", 200, 0, 100, 100).raycastTarget = false;
        UiFixture.Layout(canvas);
        var system = EventSystem.Current;

        Assert.True(system.IsOverUI(new Vector2(50, 50)));
        Assert.False(system.IsOverUI(new Vector2(250, 50)));
        // IsOverUI answers for any given point, while IsPointerOverUI and HoveredObject follow the
        // last processed frame.
        system.Process(PointerFrame.Hover(new Vector2(50, 50)));
        Assert.True(system.IsPointerOverUI);
        Assert.Equal("button", system.HoveredObject?.Name);
        system.Process(PointerFrame.Hover(new Vector2(500, 500)));
        Assert.False(system.IsPointerOverUI);
    }

    [Fact]
    public void Installed_in_the_frame_the_ui_follows_the_engines_pointer_and_logs_a_failing_listener()
    {
        using var host = new TestHost();
        var input = host.Runtime.Input;
        var held = false;

        // The backend writes the pointer first in the input phase, as the window's does.
        host.Runtime.AddSystem(FramePhase.Input, () =>
        {
            input.PointerPosition = new Vector2(50, 50);
            input.PointerHeld = held;
        });
        // Installed after the pointer writer above, so the UI reads the position and button state
        // of the same frame. The function supplies the screen size.
        UiSystems.Install(host.Runtime, () => new Vector2(UiFixture.ScreenWidth, UiFixture.ScreenHeight));
        var canvas = UiFixture.Canvas();
        // Spans y 500 to 600, yet the input's y of 50 hits it: input counts down from the top and
        // the UI up from the bottom, so on a screen 600 high 50 becomes 550.
        var button = UiFixture.Image(canvas, "top-left", 0, 500, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        // Added before the counting listener, to show that a listener that throws is logged and
        // does not keep the later one from running.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);

        // A first frame with the button up, so the next one is seen as a new press and the one
        // after as its release.
        host.RunFrames(1);
        held = true;
        host.RunFrames(1);
        Assert.Equal(SelectionState.Pressed, button.State);
        held = false;
        host.RunFrames(1);

        Assert.Equal(1, clicks);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Buttons_cloned_from_a_template_click_and_tint_their_own_graphic()
    {
        using var host = new TestHost();
        var template = Template.Create("card");
        template.AddComponent<RectTransform>();
        var templateImage = template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        // Points at the template's own image; the clone's button must end up with the clone's
        // image, or it would tint the wrong graphic.
        templateButton.targetGraphic = templateImage;
        var canvas = UiFixture.Canvas();
        var clone = GameObject.Instantiate(template, canvas.Transform);
        var button = clone.GetComponent<Button>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        UiFixture.Layout(canvas);

        var centre = new Vector2(400, 300);
        EventSystem.Current.Process(PointerFrame.Press(centre));
        Assert.Same(clone.GetComponent<Image>(), button.targetGraphic);
        Assert.Equal(button.pressedColor, clone.GetComponent<Image>()!.RendererColor);
        EventSystem.Current.Process(PointerFrame.Release(centre));

        Assert.Equal(1, clicks);
        // The listener was added to the clone, so the template's event must still be empty.
        Assert.Equal(0, templateButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Drops enter and exit, which depend on where the pointer was before, so that tests can
    /// compare presses alone.
    /// </summary>
    private static List<string> Presses(List<string> events) =>
        events.Where(e => !e.EndsWith(":enter", StringComparison.Ordinal) && !e.EndsWith(":exit", StringComparison.Ordinal)).ToList();

    private static void Tap(Vector2 at)
    {
        var system = EventSystem.Current;
        system.Process(PointerFrame.Press(at));
        system.Process(PointerFrame.Release(at));
        // Moves the pointer off the canvas, so the tapped element gets its exit now and the next
        // tap starts with nothing hovered.
        system.Process(PointerFrame.Hover(new Vector2(-1, -1)));
    }
}
