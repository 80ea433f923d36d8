using System.Numerics;
using Marquee.Engine.Logging;
using Raylib_cs;

namespace Marquee.Desktop.Typography;

/// <summary>
/// The game's font on the graphics card: the TrueType file it ships (a system font if that has gone missing), rasterised
/// with the codepoints the game writes, Raylib's built-in font otherwise. Glyph look-ups go through a table, not Raylib's linear search.
/// </summary>
internal sealed unsafe class FontSet : IFontMetrics, IDisposable
{
    private const int TableSize = 0x2200;
    private const int Fallback = '?';


    private readonly GlyphMetrics[] _table = new GlyphMetrics[TableSize];
    private readonly bool[] _has = new bool[TableSize];
    private readonly bool _owned;

    /// <param name="path">The font file found, or null when there is none.</param>
    /// <param name="image">Its glyphs rasterised, or null when the file could not be read as a font.</param>
    public FontSet(string? path, FontImage? image)
    {
        if (image is not null)
        {
            Font = image.Upload();
            _owned = Font.GlyphCount > 0;
        }

        if (!_owned)
        {
            Font = Raylib.GetFontDefault();
            if (path is not null)
                Log.Warning($"cannot read the font {path}; text uses Raylib's small built-in font");
        }

        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        Path = path;
        FillTable();
    }

    public Font Font { get; }

    public string? Path { get; }

    public float BaseSize => Font.BaseSize;

    public GlyphMetrics Glyph(int codepoint)
    {
        if ((uint)codepoint < TableSize && _has[codepoint])
            return _table[codepoint];
        return _table[Fallback];
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(Font);
    }

    private void FillTable()
    {
        var padding = Font.GlyphPadding;
        for (var i = 0; i < Font.GlyphCount; i++)
        {
            var info = Font.Glyphs[i];
            var rec = Font.Recs[i];
            if ((uint)info.Value >= TableSize)
                continue;
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            _table[info.Value] = new GlyphMetrics(
                new Vector4(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding)),
                new Vector2(info.OffsetX - padding, info.OffsetY - padding),
                advance);
            _has[info.Value] = true;
        }
    }
}
