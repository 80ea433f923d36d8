/*
 * Drives the on-screen joystick with pointer and axis input and compares the states its listeners
 * hear. The constructor builds a 1280 by 720 HUD, registers a list as the player's listener and
 * empties it, so each test starts from silence. The helpers Press, Hold, Lift and Axes set the
 * input and run one frame each. Other tests add a second listener or a locker to see who holds the
 * focus, and the last one measures allocation while both kinds of input are active.
 */
using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Tests.Engine.UI;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Input;

public sealed class TouchInputTests : IDisposable
{
    /// <summary>
    /// In pointer coordinates, where y grows downwards; on the canvas this point is (400, 720 -
    /// 300) = (400, 420).
    /// </summary>
    private static readonly Vector2 PressAt = new(400, 300);
    private readonly TestHost _host = new();
    private readonly ServiceInputTouch _touch;
    private readonly List<JoystickState> _player = [];

    public TouchInputTests()
    {
        // The screen size is fixed by this callback, so the positions expected below do not depend
        // on a real window.
        UiSystems.Install(_host.Runtime, () => new Vector2(1280, 720));
        var canvas = UiFixture.Canvas("HUD");
        var ui = UiFixture.Element(canvas, "Joystick", 0, 0, 1280, 720);
        _touch = ui.GameObject.AddComponent<ServiceInputTouch>();
        _touch.anchor = UiFixture.Element(ui, "Base", 0, 0, 120, 120);
        _touch.stick = UiFixture.Element(ui, "Knob", 0, 0, 60, 60);
        _touch.Register(_player.Add);
        _host.RunFrames(1);
        // Drops whatever registering and the first frame have sent, so that tests can compare the
        // whole list.
        _player.Clear();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The offset (60, -80) is 100 pixels long and gives a deflection of length 0.5 with y turned
    /// upwards. (300, -400) is 500 long: the deflection stops at length 1, (0.6, 0.8), and the knob
    /// stops 100 pixels out in the same direction.
    /// </summary>
    [Theory]
    [InlineData(60, -80, 0.3f, 0.4f, 60, -80)]
    [InlineData(300, -400, 0.6f, 0.8f, 60, -80)]
    [InlineData(-100, 0, -0.5f, 0f, -100, 0)]
    public void A_drag_deflects_the_joystick_up_to_full_and_the_knob_up_to_its_reach(float dx, float dy, float x, float y, float knobX, float knobY)
    {
        Press(PressAt);
        Assert.True(_touch.anchor!.GameObject.ActiveSelf);
        Assert.True(_touch.stick!.GameObject.ActiveSelf);

        Hold(PressAt + new Vector2(dx, dy));
        Assert.Equal(PressAt, _touch.AnchorPosition);
        AssertClose(PressAt + new Vector2(knobX, knobY), _touch.StickPosition);

        // On the canvas, whose rows grow upwards from the bottom of the 720-pixel screen.
        Assert.Equal(new Vector2(400, 420), _touch.anchor.anchoredPosition);
        // The y offset changes sign on the canvas: for a knob offset of (60, -80) the knob stands
        // at (460, 500).
        AssertClose(new Vector2(400 + knobX, 420 - knobY), _touch.stick.anchoredPosition);

        Lift();
        // The deflection travels only in the Move; Press and Release both carry zero.
        Assert.Equal([JoystickEvent.Press, JoystickEvent.Move, JoystickEvent.Release], _player.Select(s => s.action));
        Assert.Equal(Vector2.Zero, _player[0].value);
        AssertClose(new Vector2(x, y), _player[1].value);
        Assert.Equal(Vector2.Zero, _player[2].value);
        Assert.False(_touch.anchor.GameObject.ActiveSelf);
        Assert.False(_touch.stick.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locker_takes_the_joystick_while_its_flag_is_true_and_gives_it_back()
    {
        var model = new GameObject("Character").AddComponent<LockModel>();
        // The locker sits below the model's object and is told the property by name, so both must
        // be in place before the frame that follows.
        var locker = new GameObject("Lock", model.Transform).AddComponent<VMTouchInputLocker>();
        locker.property = nameof(LockModel.IsLocked);
        _host.RunFrames(1);

        // Its first frame with the flag down only releases: the player hears that, and keeps the focus.
        Assert.Equal([JoystickEvent.Release], _player.Select(s => s.action));
        _player.Clear();

        // No frame runs between setting the flag and the check, so the player's Release arrives
        // during the assignment itself.
        model.IsLocked.Value = true;
        Assert.Equal([JoystickEvent.Release], _player.Select(s => s.action));
        Press(PressAt);
        Hold(PressAt + new Vector2(50, 0));
        // Still the one Release from locking: the press and drag went to the locker.
        Assert.Single(_player);

        // Unlocking ends the locker's drag; the finger still down steers nobody until it is lifted.
        model.IsLocked.Value = false;
        Hold(PressAt + new Vector2(80, 0));
        Assert.Single(_player);
        Lift();
        Press(PressAt);
        // The second Release was not there after the last Hold; it comes only once the finger is
        // lifted, ahead of the new Press.
        Assert.Equal([JoystickEvent.Release, JoystickEvent.Release, JoystickEvent.Press], _player.Select(s => s.action));
        // The focus belongs to the listener at the end of the list.
        Assert.Same(_touch.FocusedListener, _touch.Listeners.Last!.Value);
    }

    [Fact]
    public void A_locker_destroyed_while_locked_lets_the_player_steer_again()
    {
        var model = new GameObject("Character").AddComponent<LockModel>();
        var locker = new GameObject("Lock", model.Transform).AddComponent<VMTouchInputLocker>();
        locker.property = nameof(LockModel.IsLocked);
        _host.RunFrames(1);
        model.IsLocked.Value = true;

        // The flag is still true here, so the focus has to come back through the locker's
        // destruction and not through an unlock.
        GameObject.Destroy(locker.GameObject);
        _player.Clear();
        Press(PressAt);

        // The frame run by Press is enough for the locker to leave the list; only the player
        // remains.
        Assert.Single(_touch.Listeners);
        Assert.Equal([JoystickEvent.Press], _player.Select(s => s.action));
    }

    [Fact]
    public void Moves_without_a_press_and_moves_after_a_listener_change_reach_nobody()
    {
        // Calls the handler directly, because the event system is not asked to produce a move that
        // has no press before it.
        _touch.OnPointerMove(PressAt + new Vector2(10, 0), PressAt);
        Assert.Empty(_player);

        Press(PressAt);
        var other = new List<JoystickState>();
        _touch.Register(other.Add);
        // This creates a new delegate, but it equals the registered one because target and method
        // are the same, so the listener is found.
        _touch.Release(other.Add);
        _player.Clear();
        Hold(PressAt + new Vector2(50, 0));

        Assert.Empty(_player);
        // The short-lived listener hears a Release though it never got a Press, so listeners must
        // accept a Release on its own.
        Assert.Equal([JoystickEvent.Release], other.Select(s => s.action));
    }

    [Fact]
    public void Holding_an_arrow_presses_with_zero_then_moves_with_the_raw_axes_then_releases_once()
    {
        // The first frame off centre sends only a Press with zero, even though the axes read (0,
        // 1). The value follows in the next frame as a Move, and (0.5, 1) passes through though it
        // is longer than 1. The second frame at rest adds nothing.
        Axes(0, 1);
        Axes(0.5f, 1);
        Axes(0, 0);
        Axes(0, 0);

        Assert.Equal(
            [new(Vector2.Zero, JoystickEvent.Press), new(new Vector2(0.5f, 1), JoystickEvent.Move), new(Vector2.Zero, JoystickEvent.Release)],
            _player);
    }

    [Fact]
    public void A_press_on_a_button_does_not_start_the_joystick_but_one_on_the_joystick_area_does()
    {
        var buttons = UiFixture.Canvas("Buttons", sortingOrder: 1);
        // The button covers the left half of the screen and lies on the canvas with the higher
        // sorting order. At x = 100 it overlaps the joystick's hit area and must win; at x = 900
        // only the hit area is under the pointer.
        UiFixture.Image(buttons, "Shop", 0, 0, 640, 720);
        UiFixture.Image(_touch, "Hit area", 0, 0, 1280, 720);
        _host.RunFrames(1);

        Press(new Vector2(100, 300));
        Hold(new Vector2(200, 300));
        Lift();
        Assert.Empty(_player);

        Press(new Vector2(900, 300));
        Assert.Equal([JoystickEvent.Press], _player.Select(s => s.action));
    }

    [Fact]
    public void Dragging_and_steering_with_keys_allocate_nothing()
    {
        var heard = 0;
        _touch.Register(_ => heard++);
        // One pressed frame and one steered frame run before measuring, so that first-use
        // allocations are not counted.
        Press(PressAt);
        Axes(0.5f, 0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            // Set directly and not through Pointer, whose posted closure would itself allocate.
            // The pointer stays held from the Press above.
            _host.Runtime.Input.PointerPosition = PressAt + new Vector2(i, -i);
            _host.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // More than 100 states in about 60 frames needs more than one per frame, which shows that
        // the drag and the axes were both active while measured.
        Assert.True(heard > 100);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    /// <summary>
    /// Press and Hold send identical input. It counts as a press or a drag depending on whether the
    /// pointer was already held in the frame before.
    /// </summary>
    private void Press(Vector2 position) => Pointer(position, true);

    private void Hold(Vector2 position) => Pointer(position, true);

    /// <summary>
    /// Keeps the last position, so that lifting does not move the pointer as well.
    /// </summary>
    private void Lift() => Pointer(_host.Runtime.Input.PointerPosition, false);

    private void Pointer(Vector2 position, bool held)
    {
        _host.Post(() =>
        {
            _host.Runtime.Input.PointerPosition = position;
            _host.Runtime.Input.PointerHeld = held;
        });
        _host.RunFrames(1);
    }

    private void Axes(float h, float v)
    {
        _host.Runtime.Input.SetAxis("Horizontal", h);
        _host.Runtime.Input.SetAxis("Vertical", v);
        _host.RunFrames(1);
    }

    private sealed class LockModel : ModelBehaviour
    {
        public ObservableData<bool> IsLocked { get; } = new(false);
    }
}
