using Marquee.Engine.Rendering;

namespace Marquee.Engine.UI.Typesetting;

/// <summary>The tags in force over a run of rich text.</summary>
public readonly record struct RichTextStyle(Color? Color, float? Size, float SizeScale, bool Bold, bool Italic, HorizontalAlignment? Align)
{
    public static RichTextStyle Plain => new(null, null, 1f, false, false, null);

    /// <summary>The font size of the run for a text whose own size is <paramref name="baseSize"/>.</summary>
    public float ResolveSize(float baseSize) => Size ?? (baseSize * SizeScale);
}
