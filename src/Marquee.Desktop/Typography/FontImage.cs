using Raylib_cs;

namespace Marquee.Desktop.Typography;

/// <summary>
/// The game's font rasterised in memory, without the graphics card: its glyphs, their places and the packed glyph
/// image, as Raylib's own font loading makes them. It needs no window, so it is made while the window opens; the
/// window then only uploads it.
/// </summary>
internal sealed unsafe class FontImage
{
    /// <summary>Pixels kept clear around each packed glyph, as Raylib pads the fonts it loads.</summary>
    public const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly Image _image;

    private FontImage(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Image image)
    {
        Path = path;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _image = image;
    }

    /// <summary>The file the glyphs came from.</summary>
    public string Path { get; }

    public int Width => _image.Width;

    public int Height => _image.Height;

    /// <summary>The glyphs of <paramref name="path"/> at the game's size, or null when the file cannot be read as a font.</summary>
    public static FontImage? Load(string path)
    {
        var codepoints = FontFiles.Codepoints();
        var glyphs = FontGlyphs.Load(path, codepoints);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontFiles.LoadSize, Padding, 0);
        return new FontImage(path, glyphs, recs, codepoints.Length, image);
    }

    /// <summary>The glyph image as RGBA bytes, row by row from the top: white, with the glyphs' coverage as alpha.</summary>
    public byte[] Rgba()
    {
        // Raylib packs the glyphs as gray and alpha pairs.
        var pixels = _image.Width * _image.Height;
        var source = new ReadOnlySpan<byte>(_image.Data, pixels * 2);
        var rgba = new byte[pixels * 4];
        for (var i = 0; i < pixels; i++)
        {
            var gray = source[2 * i];
            rgba[4 * i] = gray;
            rgba[(4 * i) + 1] = gray;
            rgba[(4 * i) + 2] = gray;
            rgba[(4 * i) + 3] = source[(2 * i) + 1];
        }

        return rgba;
    }

    /// <summary>The font on the graphics card; it owns the glyphs from here on and frees them when unloaded.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_image);
        Raylib.UnloadImage(_image);
        return new Font { BaseSize = FontFiles.LoadSize, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
    }
}
