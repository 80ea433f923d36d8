using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Events;

namespace Marquee.Engine.UI.Widgets;

/// <summary>
/// A scroll view: moves its content under the viewport by dragging and by the wheel, never further than to
/// show the content's edges (content smaller than the viewport stays put by its pivot).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The rectangle that moves; usually a child of the viewport.</summary>
    public RectTransform? content;

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport;

    /// <summary>When true the content moves across.</summary>
    public bool horizontal = true;

    /// <summary>When true the content moves up and down.</summary>
    public bool vertical = true;

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float scrollSensitivity = 40f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;

    /// <summary>Called with the normalized position after the content moved.</summary>
    public ValueEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform? View => viewport ?? GetComponent<RectTransform>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null)
            return;
        _dragging = true;
        _pointerStart = eventData.Position;
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || content.Canvas is not { } canvas)
            return;
        var moved = (eventData.Position - _pointerStart) / canvas.ScaleFactor / ParentScale(content);
        MoveTo(_contentStart + Mask(moved));
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
            return;

        // The wheel turns one way: a view that scrolls along one axis only takes it on that axis.
        var delta = eventData.ScrollDelta with { Y = -eventData.ScrollDelta.Y };
        if (vertical && !horizontal && Math.Abs(delta.X) > Math.Abs(delta.Y))
            delta = new Vector2(0, delta.X);
        else if (horizontal && !vertical && Math.Abs(delta.Y) > Math.Abs(delta.X))
            delta = new Vector2(delta.Y, 0);
        MoveTo(content.anchoredPosition + Mask(delta * scrollSensitivity));
    }

    /// <summary>Content that shrank or a viewport that grew may leave the content out of bounds: pull it back.</summary>
    protected override void LateUpdate()
    {
        if (!_dragging && content is not null)
            MoveTo(content.anchoredPosition);
    }

    protected override void OnDisable() => _dragging = false;

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0, vertical ? v.Y : 0);

    /// <summary>Moves the content's anchored position to <paramref name="target"/>, clamped to the content's edges.</summary>
    private void MoveTo(Vector2 target)
    {
        if (content is null || View is not { } view || content.Canvas is null)
            return;
        var scale = ParentScale(content);
        var bounds = ContentBounds(target);
        var viewRect = view.CanvasRect;
        var offset = new Vector2(horizontal ? Offset(bounds.XMin, bounds.XMax, viewRect.XMin, viewRect.XMax) : 0, vertical ? Offset(bounds.YMin, bounds.YMax, viewRect.YMin, viewRect.YMax) : 0);
        var clamped = target + (offset / scale);
        if (clamped == content.anchoredPosition)
            return;
        content.anchoredPosition = clamped;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private static float Offset(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin)
            return viewMin - min;
        return max < viewMax ? viewMax - max : 0;
    }

    /// <summary>
    /// The content's canvas rectangle were its anchored position <paramref name="anchored"/>, grown to the viewport's
    /// size about its pivot when it is smaller, so small content stays where its pivot puts it.
    /// </summary>
    private Rect ContentBounds(Vector2 anchored)
    {
        var rect = content!.CanvasRect;
        var shift = (anchored - content.ResolvedAnchoredPosition) * ParentScale(content);
        var min = rect.Min + shift;
        var max = rect.Max + shift;
        var view = View!.CanvasRect;
        for (var axis = 0; axis < 2; axis++)
        {
            var size = max[axis] - min[axis];
            var viewSize = axis == 0 ? view.Width : view.Height;
            if (size >= viewSize)
                continue;
            var diff = viewSize - size;
            var pivot = content.pivot[axis];
            min[axis] -= diff * pivot;
            max[axis] += diff * (1 - pivot);
        }

        return Rect.MinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        if (content is null || View is not { } view)
            return 0;
        var bounds = ContentBounds(content.anchoredPosition);
        var viewRect = view.CanvasRect;
        var hidden = axis == 0 ? bounds.Width - viewRect.Width : bounds.Height - viewRect.Height;
        var offset = axis == 0 ? viewRect.XMin - bounds.XMin : viewRect.YMin - bounds.YMin;
        if (hidden <= 0)
            return offset > 0 ? 1 : 0;
        return offset / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null || View is not { } view || !float.IsFinite(value))
            return;
        var bounds = ContentBounds(content.anchoredPosition);
        var viewRect = view.CanvasRect;
        var hidden = axis == 0 ? bounds.Width - viewRect.Width : bounds.Height - viewRect.Height;
        var wantedMin = (axis == 0 ? viewRect.XMin : viewRect.YMin) - (Math.Clamp(value, 0f, 1f) * Math.Max(0, hidden));
        var move = (wantedMin - (axis == 0 ? bounds.XMin : bounds.YMin)) / ParentScale(content)[axis];
        var target = content.anchoredPosition;
        target[axis] += move;
        MoveTo(target);
    }

    /// <summary>Canvas units per unit of the content's anchored position: the scale of everything above it.</summary>
    private static Vector2 ParentScale(RectTransform rect)
    {
        var own = rect.Transform.LocalScale;
        var total = rect.CanvasScale;
        return new Vector2(own.X != 0 && total.X != 0 ? total.X / own.X : 1, own.Y != 0 && total.Y != 0 ? total.Y / own.Y : 1);
    }
}
