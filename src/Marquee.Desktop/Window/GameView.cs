using System.Numerics;

namespace Marquee.Desktop.Window;

/// <summary>
/// Where the game's picture lies in the window. The HUD scales with the picture's height and is laid out for pictures
/// at least <see cref="MinAspect"/> wide; a narrower window shows the picture at that shape between black bars,
/// rather than letting the HUD's panels run into each other.
/// </summary>
internal readonly record struct GameView(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the narrowest picture: 4:3.</summary>
    public const float MinAspect = 4f / 3f;

    public Vector2 Size => new(Width, Height);

    public Vector2 Offset => new(X, Y);

    /// <summary>True when the picture does not fill the window.</summary>
    public bool Letterboxed(int windowWidth, int windowHeight) => Width != windowWidth || Height != windowHeight;

    /// <summary>The picture for a window of this size: all of it, or the widest 4:3 band across its middle.</summary>
    public static GameView Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        if (width >= height * MinAspect)
            return new GameView(0, 0, width, height);
        var band = Math.Max(1, (int)MathF.Round(width / MinAspect));
        return new GameView(0, (height - band) / 2, width, band);
    }
}
