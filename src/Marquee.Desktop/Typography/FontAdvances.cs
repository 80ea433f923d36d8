using System.Numerics;
using Raylib_cs;

namespace Marquee.Desktop.Typography;

/// <summary>
/// The font's glyph advances read straight from its file, without a window: headless runs measure UI text
/// exactly as the window does, so texts wrap the same with or without one.
/// </summary>
internal sealed unsafe class FontAdvances : IFontMetrics
{
    private const int TableSize = 0x2200;
    private const int Fallback = '?';
    private readonly GlyphMetrics[] _table = new GlyphMetrics[TableSize];
    private readonly bool[] _has = new bool[TableSize];

    private FontAdvances()
    {
    }

    public float BaseSize => FontFiles.LoadSize;

    /// <summary>The advances of the game's font, or null when no font file is found or it cannot be read.</summary>
    public static FontAdvances? Load() => FontFiles.Find() is { } path ? Load(path) : null;

    /// <summary>The advances of the font at <paramref name="path"/>, or null when it cannot be read.</summary>
    public static FontAdvances? Load(string path)
    {
        var codepoints = FontFiles.Codepoints();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var glyphs = FontGlyphs.Load(path, codepoints);
        if (glyphs is null)
            return null;
        var result = new FontAdvances();
        for (var i = 0; i < codepoints.Length; i++)
        {
            var value = glyphs[i].Value;
            if ((uint)value >= TableSize)
                continue;
            result._table[value] = new GlyphMetrics(default, Vector2.Zero, glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width);
            result._has[value] = true;
        }

        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return result._has[Fallback] ? result : null;
    }

    public GlyphMetrics Glyph(int codepoint) =>
        (uint)codepoint < TableSize && _has[codepoint] ? _table[codepoint] : _table[Fallback];
}
