using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using EngineInput = Marquee.Engine.Input.Input;

namespace Marquee.Commons.Input;

/// <summary>
/// Turns a finger drag anywhere on the screen, or the keyboard and gamepad axes, into one virtual joystick and
/// hands its states to the focused listener: the one registered last that has not released. A press that lands on
/// another UI element (a button, a panel) is that element's, not the joystick's.
/// </summary>
public sealed class ServiceInputTouch : Behaviour
{
    /// <summary>Screen pixels of drag, times this and 0.001, give the deflection.</summary>
    public const float PixelScale = 0.001f;

    /// <summary>The knob never strays further than this from the base, in screen pixels.</summary>
    public const float KnobRange = 100f;

    /// <summary>A press that travels further than this, in screen pixels, is a drag, not a tap.</summary>
    public const float TapSlop = 10f;

    /// <summary>Deflection per screen pixel of drag, in thousandths: 5 gives full deflection at 200 pixels.</summary>
    public float sensitivity = 5f;

    /// <summary>The joystick base, shown where the finger went down; anchored at its canvas's lower left.</summary>
    public RectTransform? anchor;

    /// <summary>The joystick knob, following the finger within reach of the base; anchored as the base is.</summary>
    public RectTransform? stick;

    private bool _pressed;
    private bool _btnPressed;
    private JoystickState _joyValue;
    private bool _tracking;
    private bool _tap;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    public static ServiceContainer<ServiceInputTouch> Container => Locator.Single<ServiceInputTouch>();

    /// <summary>Joystick listeners; the first one is focused.</summary>
    public LinkedList<Action<JoystickState>> Listeners { get; } = new();

    public Action<JoystickState>? FocusedListener => Listeners.First?.Value;

    /// <summary>The last state produced by either source.</summary>
    public JoystickState Value => _joyValue;

    /// <summary>True while the base and knob are shown.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Where the base is drawn, in screen pixels (origin top left).</summary>
    public Vector2 AnchorPosition { get; private set; }

    /// <summary>Where the knob is drawn, in screen pixels (origin top left).</summary>
    public Vector2 StickPosition { get; private set; }

    /// <summary>Ends any drag (the focused listener hears a release), then gives <paramref name="listener"/> the focus.</summary>
    public void Register(Action<JoystickState> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Release();
        Listeners.AddFirst(listener);
    }

    /// <summary>Ends any drag, then removes the first registration of <paramref name="listener"/>; focus goes back to the one before.</summary>
    public void Release(Action<JoystickState> listener)
    {
        Release();
        Listeners.Remove(listener);
    }

    /// <summary>Ends any drag: the focused listener hears a release.</summary>
    public void Release() => OnPointerUp();

    /// <summary>The finger went down at <paramref name="position"/> (screen pixels, origin top left).</summary>
    public void OnPointerDown(Vector2 position)
    {
        _joyValue = new JoystickState(Vector2.Zero, JoystickEvent.Press);
        _pressed = true;
        AnchorPosition = position;
        StickPosition = position;
        Place(anchor, position);
        Place(stick, position);
        Show(true);
        Notify();
    }

    /// <summary>The finger is at <paramref name="position"/> after going down at <paramref name="pressPosition"/>.</summary>
    public void OnPointerMove(Vector2 position, Vector2 pressPosition)
    {
        if (!_pressed)
            return;
        var drag = position - pressPosition;

        // Screen rows grow downwards; the joystick's y grows upwards, as forward on the ground does.
        var deflection = new Vector2(drag.X, -drag.Y) * (PixelScale * sensitivity);
        if (deflection.LengthSquared() > 1f)
            deflection /= deflection.Length();
        _joyValue = new JoystickState(deflection, JoystickEvent.Move);
        if (drag.LengthSquared() > KnobRange * KnobRange)
            drag *= KnobRange / drag.Length();
        StickPosition = pressPosition + drag;
        Place(stick, StickPosition);
        Notify();
    }

    /// <summary>The finger let go, or a listener change ended the drag.</summary>
    public void OnPointerUp()
    {
        _pressed = false;
        _joyValue = new JoystickState(Vector2.Zero, JoystickEvent.Release);
        Show(false);
        Notify();
    }

    /// <summary>A tap at <paramref name="position"/>: the object under it, if it is clickable, hears about it.</summary>
    public void OnPointerClick(Vector2 position)
    {
        if (ServiceCamera.Container.Instance is not { } camera)
            return;
        var ray = new Ray(camera.Transform.Position, camera.ScreenPointToDirection(position));
        if (Physics.Raycast(ray, out var hit) && hit.GameObject.GetComponent<IClickable>() is { } clickable)
            clickable.OnClick();
    }

    protected override void Awake()
    {
        Container.Attach(this);
        Show(false);
    }

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Update()
    {
        ReadPointer();
        ReadAxes();
    }

    private void ReadPointer()
    {
        var position = EngineInput.PointerPosition;
        if (EngineInput.PointerDown && !IsOverOtherUI())
        {
            _tracking = true;
            _tap = true;
            _pressPosition = position;
            _lastPosition = position;
            OnPointerDown(position);
        }
        else if (_tracking && EngineInput.PointerHeld && position != _lastPosition)
        {
            _lastPosition = position;
            if (Vector2.DistanceSquared(position, _pressPosition) > TapSlop * TapSlop)
                _tap = false;
            OnPointerMove(position, _pressPosition);
        }

        if (_tracking && !EngineInput.PointerHeld)
        {
            _tracking = false;
            OnPointerUp();
            if (_tap)
                OnPointerClick(position);
        }
    }

    private void ReadAxes()
    {
        if (FocusedListener is null)
            return;
        var h = EngineInput.GetAxis(InputAxes.Horizontal);
        var v = EngineInput.GetAxis(InputAxes.Vertical);
        var s = (h * h) + (v * v);
        if (_btnPressed)
        {
            if (s > 0)
            {
                _joyValue = new JoystickState(new Vector2(h, v), JoystickEvent.Move);
            }
            else
            {
                _btnPressed = false;
                _joyValue = new JoystickState(Vector2.Zero, JoystickEvent.Release);
            }
        }
        else
        {
            if (s <= 0)
                return;
            _btnPressed = true;
            _joyValue = new JoystickState(Vector2.Zero, JoystickEvent.Press);
        }

        Notify();
    }

    /// <summary>Screen pixels (origin top left) to canvas units (origin bottom left, y up) of the element's canvas.</summary>
    private static void Place(RectTransform? element, Vector2 screen)
    {
        if (element is null)
            return;
        // Before its first layout a hidden element knows no canvas yet: find it, so the first press is placed at the right scale.
        var canvas = element.Canvas ?? element.GameObject.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;
        var height = canvas is null ? EngineRuntime.Require().Display.ScreenHeight : canvas.ScreenSize.Y;
        var scale = canvas is { ScaleFactor: > 0 } ? canvas.ScaleFactor : 1f;
        element.anchoredPosition = new Vector2(screen.X, height - screen.Y) / scale;
    }

    /// <summary>True when the top-most UI element under the pointer this frame is not part of the joystick.</summary>
    private bool IsOverOtherUI() => EventSystem.Current.HoveredObject is { } hovered && !hovered.Transform.IsChildOf(Transform);

    private void Show(bool shown)
    {
        IsShown = shown;
        anchor?.GameObject.SetActive(shown);
        stick?.GameObject.SetActive(shown);
    }

    private void Notify() => FocusedListener?.Invoke(_joyValue);
}
