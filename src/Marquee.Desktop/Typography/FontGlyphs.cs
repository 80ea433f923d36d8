using Raylib_cs;

namespace Marquee.Desktop.Typography;

/// <summary>The game's characters rasterised from a font file at the game's size, in memory: no window is needed.</summary>
internal static unsafe class FontGlyphs
{
    /// <summary>
    /// One glyph for each of <see cref="FontFiles.Codepoints"/> in their order, or null when the file cannot be read as
    /// a font. The caller frees them with Raylib's UnloadFontData, or hands them to a font that does.
    /// </summary>
    public static GlyphInfo* Load(string path, int[] codepoints)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
            return Raylib.LoadFontData(data, bytes.Length, FontFiles.LoadSize, wanted, codepoints.Length, FontType.Default);
    }
}
