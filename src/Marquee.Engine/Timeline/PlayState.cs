namespace Marquee.Engine.Timeline;

/// <summary>Whether a director is running its timeline.</summary>
public enum PlayState
{
    Paused,
    Playing,
}
