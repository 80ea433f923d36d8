namespace Marquee.Engine.UI;

/// <summary>How a canvas scaler picks its canvas's scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>Scaled so the reference resolution fills the screen, matching width, height or a blend.</summary>
    ScaleWithScreenSize,
}
