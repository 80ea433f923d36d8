using System.Numerics;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI.Layout;

/// <summary>
/// The layout pass: resolves every rectangle of a canvas from the root down, lets layout groups and size fitters
/// place their children first, wraps texts, and lists the graphics in drawing order. Nothing is allocated when
/// nothing changed, so it runs every frame before drawing (and in tests, whenever they like).
/// </summary>
public static class CanvasLayout
{
    private static readonly List<Canvas> Canvases = [];

    /// <summary>Lays out every enabled root canvas for a screen of the given size in pixels.</summary>
    public static void RebuildAll(float screenWidth, float screenHeight, ITextMeasurer? measurer = null)
    {
        Canvases.Clear();
        Canvas.GetActiveCanvases(Canvases);
        for (var i = 0; i < Canvases.Count; i++)
            Rebuild(Canvases[i], screenWidth, screenHeight, measurer);
        Canvases.Clear();
    }

    /// <summary>Lays out one canvas for a screen of the given size in pixels.</summary>
    public static void Rebuild(Canvas canvas, float screenWidth, float screenHeight, ITextMeasurer? measurer = null)
    {
        measurer ??= FixedWidthMeasurer.Default;
        var screen = new Vector2(float.IsFinite(screenWidth) ? Math.Max(0, screenWidth) : 0, float.IsFinite(screenHeight) ? Math.Max(0, screenHeight) : 0);
        if (canvas.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
            canvas.ScaleFactor = scaler.ComputeScaleFactor(screen);
        canvas.ScreenSize = screen;
        canvas.ForgetGraphics();
        var root = canvas.RectTransform;
        var size = canvas.Size;
        root.Apply(new Rect(0, 0, size.X, size.Y), Vector2.Zero, Vector2.One, Vector2.UnitX, RectTransform.UnclippedRect, canvas);
        var walk = new LayoutWalk(canvas, measurer);
        walk.Contents(canvas.GameObject, root, RectTransform.UnclippedRect, 1f);
    }
}
