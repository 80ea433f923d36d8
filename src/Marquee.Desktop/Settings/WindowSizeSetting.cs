using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Settings;

/// <summary>The window's size between runs; a stored size outside what a window can be reads as the default.</summary>
internal sealed class WindowSizeSetting
{
    public const string WidthKey = "desktop.window.width";
    public const string HeightKey = "desktop.window.height";

    /// <summary>Largest side a remembered window keeps; anything bigger was not a real window.</summary>
    public const int MaxSide = 16384;

    private readonly IPreferenceStore _prefs;

    public WindowSizeSetting(IPreferenceStore prefs, int defaultWidth, int defaultHeight, int minWidth, int minHeight)
    {
        _prefs = prefs;
        MinWidth = minWidth;
        MinHeight = minHeight;
        var width = prefs.GetInt(WidthKey, defaultWidth);
        var height = prefs.GetInt(HeightKey, defaultHeight);
        (Width, Height) = Fits(width, height) ? (width, height) : (defaultWidth, defaultHeight);
    }

    public int MinWidth { get; }

    public int MinHeight { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Remembers a window's new size; one smaller than the smallest window is not kept.</summary>
    public void Remember(int width, int height)
    {
        if (!Fits(width, height) || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Restore();
    }

    public void Restore()
    {
        _prefs.SetInt(WidthKey, Width);
        _prefs.SetInt(HeightKey, Height);
    }

    private bool Fits(int width, int height) => width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
}
