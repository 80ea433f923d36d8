namespace Marquee.Desktop.Art;

/// <summary>
/// The icons painted on a thread of their own while the window opens (opening it waits on the display and the
/// graphics driver, and needs the main thread); the atlas takes the sheet once the font is loaded.
/// </summary>
internal sealed class IconPainting
{
    private readonly Thread _thread;
    private IconSheet? _sheet;
    private Exception? _failure;

    private IconPainting()
    {
        _thread = new Thread(Paint) { IsBackground = true, Name = "Icon painting" };
        _thread.Start();
    }

    public static IconPainting Start() => new();

    /// <summary>The painted sheet, once the thread is done; its failure, if it failed, is thrown here.</summary>
    public IconSheet Finish()
    {
        _thread.Join();
        return _sheet ?? throw new InvalidOperationException("the icons could not be painted", _failure);
    }

    private void Paint()
    {
        try
        {
            _sheet = SpriteAtlas.PaintIcons();
        }
        catch (Exception ex)
        {
            _failure = ex;
        }
    }
}
