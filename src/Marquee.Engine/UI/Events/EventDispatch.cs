using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Events;

/// <summary>Finds pointer handlers on objects and their parents and calls them; a failing handler is logged, the others still run.</summary>
internal static class EventDispatch
{
    public static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerMoveHandler, PointerEventData> Move = static (h, d) => h.OnPointerMove(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);

    /// <summary>The object itself or its nearest parent with a working <typeparamref name="T"/>; null when none has one.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }

        return null;
    }

    /// <summary>Calls every working <typeparamref name="T"/> on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy)
            return false;
        var handled = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !UiObjects.IsLive(component))
                continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, component);
            }
        }

        return handled;
    }

    /// <summary>Calls the handlers of the nearest object (itself or a parent) that has one; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(go);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy)
            return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && UiObjects.IsLive(components[i]))
                return true;
        }

        return false;
    }
}
