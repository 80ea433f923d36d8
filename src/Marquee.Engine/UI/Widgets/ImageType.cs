namespace Marquee.Engine.UI.Widgets;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite over the whole rectangle.</summary>
    Simple,

    /// <summary>Only a part, set by the fill amount: bars and radial timers.</summary>
    Filled,
}
