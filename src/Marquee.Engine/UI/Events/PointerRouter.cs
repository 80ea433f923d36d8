using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Events;

/// <summary>The press, drag and hover bookkeeping of the event system for its one pointer.</summary>
internal sealed class PointerRouter(PointerEventData pointer)
{
    private bool _pressed;

    public bool IsPressed => _pressed;

    /// <summary>Exit to the objects the pointer left and enter to those it came over, up to their common parent.</summary>
    public void Hover(GameObject? hit)
    {
        var old = pointer.PointerEnter;
        if (old == hit)
            return;
        var common = CommonParent(old, hit);
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
            EventDispatch.Execute(t.GameObject, pointer, EventDispatch.Exit);
        pointer.PointerEnter = hit;
        for (var t = hit?.Transform; t is not null && t != common; t = t.Parent)
            EventDispatch.Execute(t.GameObject, pointer, EventDispatch.Enter);
    }

    public void Press(RaycastResult hit)
    {
        _pressed = true;
        pointer.PressPosition = pointer.Position;
        pointer.PointerPressRaycast = hit;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        var target = hit.GameObject;
        pointer.RawPointerPress = target;

        // An object that only reacts to clicks still owns the press, so its click can follow.
        pointer.PointerPress = EventDispatch.ExecuteHierarchy(target, pointer, EventDispatch.Down) ?? EventDispatch.FindHandler<IPointerClickHandler>(target);
        pointer.PointerDrag = EventDispatch.FindHandler<IDragHandler>(target);
    }

    public void Drag(float threshold)
    {
        if (!_pressed || pointer.PointerDrag is not { } drag)
            return;
        if (!pointer.Dragging && (pointer.Position - pointer.PressPosition).LengthSquared() >= threshold * threshold)
        {
            EventDispatch.Execute(drag, pointer, EventDispatch.BeginDrag);
            pointer.Dragging = true;
        }

        if (!pointer.Dragging)
            return;

        // Dragging something else (a scroll view under a button) cancels the press: no click will follow.
        if (pointer.PointerPress is { } press && press != drag)
        {
            EventDispatch.Execute(press, pointer, EventDispatch.Up);
            pointer.EligibleForClick = false;
            pointer.PointerPress = null;
            pointer.RawPointerPress = null;
        }

        if (pointer.IsPointerMoving)
            EventDispatch.Execute(drag, pointer, EventDispatch.Drag);
    }

    public void Release(GameObject? hit)
    {
        if (!_pressed)
            return;
        _pressed = false;
        var press = pointer.PointerPress;
        EventDispatch.Execute(press, pointer, EventDispatch.Up);
        if (press is not null && pointer.EligibleForClick && EventDispatch.FindHandler<IPointerClickHandler>(hit) == press)
            EventDispatch.Execute(press, pointer, EventDispatch.Click);
        if (pointer.PointerDrag is { } drag && pointer.Dragging)
            EventDispatch.Execute(drag, pointer, EventDispatch.EndDrag);
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.EligibleForClick = false;
        pointer.Dragging = false;
    }

    private static Transform? CommonParent(GameObject? a, GameObject? b)
    {
        for (var t = a?.Transform; t is not null; t = t.Parent)
        {
            if (b is not null && b.Transform.IsChildOf(t))
                return t;
        }

        return null;
    }
}
