namespace Marquee.Desktop.Typography;

/// <summary>What text layout needs of a font; the loaded font gives it, tests give a simple fixed-width one.</summary>
internal interface IFontMetrics
{
    /// <summary>Size in pixels the glyphs were made at; layout scales from it.</summary>
    float BaseSize { get; }

    /// <summary>The glyph of a codepoint, falling back to '?' when the font lacks it.</summary>
    GlyphMetrics Glyph(int codepoint);
}
