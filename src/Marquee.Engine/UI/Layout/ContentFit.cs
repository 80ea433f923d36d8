namespace Marquee.Engine.UI.Layout;

/// <summary>How a content size fitter sizes its element along one axis.</summary>
public enum ContentFit
{
    /// <summary>Left alone.</summary>
    Unconstrained,

    /// <summary>The content's minimum size.</summary>
    MinSize,

    /// <summary>The content's preferred size.</summary>
    PreferredSize,
}
