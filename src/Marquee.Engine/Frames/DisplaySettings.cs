namespace Marquee.Engine.Frames;

/// <summary>What the game asks of the display and the loader; the window honours it, headless runs ignore it.</summary>
public sealed class DisplaySettings
{
    /// <summary>Frames a second the window paces itself to; -1 leaves it to vertical sync.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0 turns vertical sync off; 1 waits for every display refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>How eagerly scenes load in the background while a frame runs.</summary>
    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;
}
