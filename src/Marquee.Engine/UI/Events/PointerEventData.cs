using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Events;

/// <summary>The pointer's state handed to every handler; one instance is kept and updated, never copied.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels, origin at the lower left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The top-most hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>The top-most hit when the press went down.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>The object whose handler took the press; null when none did or a drag of something else took over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press went down, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (hit, handler or not).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True once a press moved past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True while releasing would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
}
