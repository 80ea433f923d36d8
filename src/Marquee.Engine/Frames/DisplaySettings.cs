namespace Marquee.Engine.Frames;

/// <summary>What the game asks of the display and the loader; the window honours it, headless runs ignore it.</summary>
public sealed class DisplaySettings
{
    /// <summary>Picture size the headless runs assume: the window's default.</summary>
    public const int DefaultScreenWidth = 1280;

    /// <inheritdoc cref="DefaultScreenWidth"/>
    public const int DefaultScreenHeight = 720;

    /// <summary>Width of the picture in pixels; the window keeps it up to date, headless runs keep the default.</summary>
    public int ScreenWidth { get; set; } = DefaultScreenWidth;

    /// <summary>Height of the picture in pixels; the window keeps it up to date, headless runs keep the default.</summary>
    public int ScreenHeight { get; set; } = DefaultScreenHeight;

    /// <summary>Frames a second the window paces itself to; -1 leaves it to vertical sync.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0 turns vertical sync off; 1 waits for every display refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>How eagerly scenes load in the background while a frame runs.</summary>
    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;
}
