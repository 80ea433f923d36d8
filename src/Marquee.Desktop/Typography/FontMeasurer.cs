using Marquee.Engine.UI.Typesetting;

namespace Marquee.Desktop.Typography;

/// <summary>Measures UI text with the loaded font's advances, so layout wraps exactly where the drawing does.</summary>
internal sealed class FontMeasurer(IFontMetrics font) : ITextMeasurer
{
    /// <summary>Extra width of bold text, drawn twice a little apart, as a share of the font size.</summary>
    public const float BoldShift = 0.03f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var units = 0f;
        foreach (var rune in text.EnumerateRunes())
            units += font.Glyph(rune.Value).Advance;
        var width = units * fontSize / font.BaseSize;
        return bold && text.Length > 0 ? width + (fontSize * BoldShift) : width;
    }

    public float LineHeight(float fontSize) => fontSize * TextLayout.LineSpacing;

    /// <summary>Inline sprites are square, as tall as the text.</summary>
    public float SpriteWidth(string spriteName, float fontSize) => fontSize;

    /// <summary>Where a glyph of the line sits below the line's top, so text is centred in its line.</summary>
    public static float GlyphTop(float fontSize) => fontSize * (TextLayout.LineSpacing - 1f) * 0.5f;
}
