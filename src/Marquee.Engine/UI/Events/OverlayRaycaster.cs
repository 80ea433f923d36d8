using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Engine.UI.Events;

/// <summary>
/// The event system's hit test for a screen-overlay canvas: the raycast-target graphics under the pointer,
/// top-most (highest depth) first. Put it on the canvas's object.
/// </summary>
public sealed class OverlayRaycaster : Behaviour
{
    /// <summary>One list for every raycaster, refilled by each raycast: hit tests run every frame and allocate nothing.</summary>
    private static readonly List<Graphic> SortedGraphics = [];

    private static readonly Comparison<Graphic> ByDepthDescending = static (a, b) => b.Depth.CompareTo(a.Depth);

    private Canvas? _canvas;
    private EventSystem? _system;

    /// <summary>The canvas on the same object.</summary>
    public Canvas? Canvas => _canvas is { IsDestroyed: false } ? _canvas : _canvas = GetComponent<Canvas>();

    /// <summary>Overlay canvases are hit in screen space: there is no camera.</summary>
    public Camera? EventCamera => null;

    /// <summary>Hits of higher-priority raycasters sort first: the canvas's sorting order.</summary>
    public int SortOrderPriority => Canvas?.sortingOrder ?? 0;

    /// <summary>Then the root canvas's drawing order, so the canvas drawn last wins a tie.</summary>
    public int RenderOrderPriority => Canvas?.RootCanvas.RenderOrder ?? 0;

    /// <summary>Appends the hits at a screen position (pixels, origin lower left) on a display to <paramref name="results"/>.</summary>
    public void Raycast(Vector2 screenPosition, int display, List<RaycastResult> results)
    {
        var canvas = Canvas;
        if (canvas is null || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas || canvas.GraphicCount == 0)
            return;

        // One screen: the display-relative position is the position itself, on display 0.
        if (display != canvas.targetDisplay)
            return;
        var screen = canvas.ScreenSize;
        if (screenPosition.X < 0 || screenPosition.X > screen.X || screenPosition.Y < 0 || screenPosition.Y > screen.Y)
            return;

        var point = screenPosition / canvas.ScaleFactor;
        SortedGraphics.Clear();
        var graphics = canvas.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.raycastTarget || graphic.Culled || graphic.Depth == -1 || !graphic.IsActiveAndEnabled)
                continue;
            if (graphic.HitRectContains(point) && graphic.Raycast(point))
                SortedGraphics.Add(graphic);
        }

        SortedGraphics.Sort(ByDepthDescending);
        for (var i = 0; i < SortedGraphics.Count; i++)
        {
            var graphic = SortedGraphics[i];
            var rect = graphic.RectTransform;
            var pivot = rect.CanvasPivot * canvas.ScaleFactor;
            results.Add(new RaycastResult(
                graphic.GameObject,
                this,
                0f,
                graphic.Depth,
                canvas.sortingLayerID,
                canvas.sortingOrder,
                new Vector3(pivot, 0),
                -graphic.Transform.Forward,
                screenPosition,
                display,
                SortOrderPriority,
                RenderOrderPriority,
                results.Count));
        }

        SortedGraphics.Clear();
    }

    protected override void OnEnable()
    {
        _system = EventSystem.Current;
        _system.Register(this);
    }

    protected override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
    }
}
