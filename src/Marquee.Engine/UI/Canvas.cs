using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Engine.UI;

/// <summary>
/// The root of a screen-overlay UI tree. It covers the screen in canvas units (screen pixels divided by the
/// scale factor, origin at the lower left, y up) and is drawn over the 3D view, higher sorting orders on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private readonly List<Graphic> _graphics = [];
    private CanvasRegistry? _registry;
    private RectTransform? _rect;

    /// <summary>Canvases with higher orders draw on top and are hit first.</summary>
    public int sortingOrder;

    /// <summary>Sorting layer reported with each hit.</summary>
    public int sortingLayerID;

    /// <summary>The display the canvas shows on.</summary>
    public int targetDisplay;

    /// <summary>Canvas units per screen pixel, inverted: screen = canvas × scale factor. Set by a canvas scaler.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Screen size in pixels at the last layout.</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>The canvas's own size in canvas units.</summary>
    public Vector2 Size => ScaleFactor > 0 ? ScreenSize / ScaleFactor : ScreenSize;

    /// <summary>Position among the enabled canvases in drawing order (0 drawn first).</summary>
    public int RenderOrder { get; internal set; }

    /// <summary>The outermost canvas above this one (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } above)
                    root = above;
            }

            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    /// <summary>The graphics drawn by the last layout, in drawing order (a graphic's index is its depth).</summary>
    public int GraphicCount => _graphics.Count;

    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = UiObjects.RequireRect(GameObject);

    internal List<Graphic> Graphics => _graphics;

    public Graphic GetGraphic(int depth) => _graphics[depth];

    /// <summary>The enabled root canvases in drawing order, for the renderer and the layout pass.</summary>
    public static void GetActiveCanvases(List<Canvas> results)
    {
        var registry = CanvasRegistry.Current;
        registry.Sort();
        for (var i = 0; i < registry.Count; i++)
        {
            if (registry[i].IsRootCanvas)
                results.Add(registry[i]);
        }
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        _registry = CanvasRegistry.Current;
        _registry.Add(this);
    }

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
        ForgetGraphics();
    }

    internal void ForgetGraphics()
    {
        for (var i = 0; i < _graphics.Count; i++)
            _graphics[i].Depth = -1;
        _graphics.Clear();
    }
}
