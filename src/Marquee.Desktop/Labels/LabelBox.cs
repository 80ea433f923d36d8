using System.Numerics;
using Marquee.Engine.Rendering;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Desktop.Labels;

/// <summary>
/// One world label as the screen sees it (pixels from the top left): where it wants to be, how large its text is,
/// and, once placed, where it goes or that it is left out.
/// </summary>
internal struct LabelBox
{
    public TextLabel Label;

    /// <summary>Where the label's middle projects to.</summary>
    public Vector2 Anchor;

    /// <summary>The size of its text block.</summary>
    public Vector2 Size;

    /// <summary>Height of one line of its text in pixels, after the smallest size is applied.</summary>
    public float PixelSize;

    /// <summary>Distance from the camera: nearer labels are placed first.</summary>
    public float Depth;

    public bool Pinned;

    /// <summary>Where it is drawn; meaningful while <see cref="Shown"/>.</summary>
    public Rect Placed;

    public bool Shown;

    /// <summary>The rectangle it asks for, centred on its anchor.</summary>
    public readonly Rect Wanted => new(Anchor.X - (Size.X / 2f), Anchor.Y - (Size.Y / 2f), Size.X, Size.Y);
}
