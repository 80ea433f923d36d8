namespace Marquee.Engine.UI.Typesetting;

/// <summary>Every character as wide as a fixed share of the font size: headless layout and tests, where no font is loaded.</summary>
public sealed class FixedWidthMeasurer(float advance = 0.5f, float lineHeight = 1.2f) : ITextMeasurer
{
    /// <summary>The shared instance the layout pass uses when nobody supplies a font.</summary>
    public static FixedWidthMeasurer Default { get; } = new();

    /// <summary>Character width as a fraction of the font size.</summary>
    public float Advance { get; } = advance;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineHeightFactor { get; } = lineHeight;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * Advance;

    public float LineHeight(float fontSize) => fontSize * LineHeightFactor;

    /// <summary>Sprites are square.</summary>
    public float SpriteWidth(string spriteName, float fontSize) => fontSize;
}
