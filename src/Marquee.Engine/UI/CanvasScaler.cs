using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.UI;

/// <summary>Sets its canvas's scale factor from the screen size, so layouts made for one resolution fit any window.</summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>How the factor is chosen.</summary>
    public CanvasScaleMode uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout was made for, in pixels.</summary>
    public Vector2 referenceResolution = new(1280, 720);

    /// <summary>0 scales by the width ratio, 1 by the height ratio; between blends them logarithmically.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float scaleFactor = 1f;

    /// <summary>The scale factor for a screen of the given size; the fixed factor when the screen or reference is empty.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize)
            return scaleFactor > 0 && float.IsFinite(scaleFactor) ? scaleFactor : 1f;
        if (screenSize.X <= 0 || screenSize.Y <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0)
            return 1f;

        // Blending the ratios' logarithms keeps a width-doubling and a height-halving symmetric.
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, logWidth + ((logHeight - logWidth) * match));
    }
}
