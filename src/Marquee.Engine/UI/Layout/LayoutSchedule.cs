using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI.Layout;

/// <summary>
/// When one engine's canvases are laid out. Each frame may change the UI, so its end marks the layout out of date;
/// the layout is then redone at once (in a window, for the drawing), or only when something reads it: a raycast of
/// the pointer or the autoplayer looking for a button. Either way nothing reads a layout older than the frame before.
/// </summary>
public sealed class LayoutSchedule
{
    private Func<Vector2>? _screenSize;
    private ITextMeasurer? _measurer;
    private bool _stale = true;

    /// <summary>The current engine's schedule.</summary>
    public static LayoutSchedule Current => PerRuntime<LayoutSchedule>.Current;

    public static LayoutSchedule Of(EngineRuntime runtime) => PerRuntime<LayoutSchedule>.Of(runtime);

    /// <summary>True when the layout is redone only when read, not at the end of every frame.</summary>
    public bool OnDemand { get; private set; }

    /// <summary>Lays out for <paramref name="screenSize"/> with <paramref name="measurer"/> from now on.</summary>
    internal void Configure(Func<Vector2> screenSize, ITextMeasurer? measurer, bool onDemand)
    {
        _screenSize = screenSize;
        _measurer = measurer;
        OnDemand = onDemand;
        _stale = true;
    }

    /// <summary>The frame is over: what it changed is laid out now, or when next read.</summary>
    internal void FrameEnded()
    {
        _stale = true;
        if (!OnDemand)
            Refresh();
    }

    /// <summary>Lays the canvases out unless nothing could have changed since the last layout.</summary>
    public void Refresh()
    {
        if (!_stale || _screenSize is null)
            return;
        _stale = false;
        var size = _screenSize();
        CanvasLayout.RebuildAll(size.X, size.Y, _measurer);
    }
}
