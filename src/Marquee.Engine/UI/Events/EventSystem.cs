using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Layout;

namespace Marquee.Engine.UI.Events;

/// <summary>
/// Routes the pointer to the UI: each frame it asks every enabled raycaster what lies under the pointer, takes
/// the top-most hit, and sends enter/exit, move, down, up, click (down and up on the same handler), drag (begin
/// past a small threshold, drag, end) and scroll to the handlers on the hit object or its nearest parent.
/// One per engine.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pixels a press must travel before it becomes a drag, so a shaky tap is still a click.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly List<OverlayRaycaster> _raycasters = [];
    private readonly List<RaycastResult> _results = [];
    private readonly List<RaycastResult> _probe = [];
    private readonly PointerEventData _pointer = new();
    private readonly PointerRouter _router;
    private bool _hasPosition;

    public EventSystem() => _router = new PointerRouter(_pointer);

    /// <summary>The current engine's event system.</summary>
    public static EventSystem Current => PerRuntime<EventSystem>.Current;

    /// <summary>Drag threshold in screen pixels.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The pointer's state as the handlers last saw it.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>True when the last processed frame had the pointer over a raycast-target graphic.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The top-most object under the pointer in the last processed frame.</summary>
    public GameObject? HoveredObject => _pointer.PointerEnter;

    public int RaycasterCount => _raycasters.Count;

    /// <summary>
    /// False to leave a pointer at rest (no button, no move, no wheel) alone: what lies under it then only changes a
    /// button's highlight, which a run without a window never shows.
    /// </summary>
    public bool RaycastsRestingPointer { get; set; } = true;

    internal void Register(OverlayRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster))
            _raycasters.Add(raycaster);
    }

    internal void Unregister(OverlayRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>Every hit at a screen position, top-most first, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results, int display = 0)
    {
        results.Clear();
        LayoutSchedule.Current.Refresh();
        for (var i = 0; i < _raycasters.Count; i++)
        {
            if (_raycasters[i].IsActiveAndEnabled)
                _raycasters[i].Raycast(screenPosition, display, results);
        }

        for (var i = 0; i < results.Count; i++)
            results[i] = results[i] with { Index = i };
        results.Sort(RaycastComparer.TopMostFirst);
    }

    /// <summary>True when a raycast-target graphic lies at the screen position now (gameplay ignores presses there).</summary>
    public bool IsOverUI(Vector2 screenPosition, int display = 0)
    {
        RaycastAll(screenPosition, _probe, display);
        var over = _probe.Count > 0;
        _probe.Clear();
        return over;
    }

    /// <summary>
    /// Clicks <paramref name="target"/> as a tap would, without moving the pointer: its nearest click handler (itself
    /// or a parent) runs. True when one did.
    /// </summary>
    public bool Click(GameObject target) => EventDispatch.ExecuteHierarchy(target, _pointer, EventDispatch.Click) is not null;

    /// <summary>Handles one frame of the pointer; the input system calls it once per frame.</summary>
    public void Process(in PointerFrame frame)
    {
        var position = Sanitize(frame.Position);
        _pointer.Delta = _hasPosition ? position - _pointer.Position : Vector2.Zero;
        _pointer.Position = position;
        _pointer.ScrollDelta = Sanitize(frame.Scroll);
        _hasPosition = true;
        if (!RaycastsRestingPointer && AtRest(frame))
            return;

        RaycastAll(position, _results, frame.Display);
        var top = _results.Count > 0 ? _results[0] : default;
        _results.Clear();
        _pointer.PointerCurrentRaycast = top;
        IsPointerOverUI = top.IsValid;

        _router.Hover(top.GameObject);
        if (frame.Down)
            _router.Press(top);
        if (_pointer.IsPointerMoving)
            EventDispatch.ExecuteHierarchy(top.GameObject, _pointer, EventDispatch.Move);
        _router.Drag(DragThreshold);
        if (frame.Up || (!frame.Held && !frame.Down && _router.IsPressed))
            _router.Release(top.GameObject);
        if (_pointer.ScrollDelta != Vector2.Zero)
            EventDispatch.ExecuteHierarchy(top.GameObject, _pointer, EventDispatch.Scroll);
    }

    private bool AtRest(in PointerFrame frame) =>
        !frame.Down && !frame.Held && !frame.Up && !_router.IsPressed && !_pointer.IsPointerMoving && _pointer.ScrollDelta == Vector2.Zero;

    private static Vector2 Sanitize(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0, float.IsFinite(v.Y) ? v.Y : 0);
}
