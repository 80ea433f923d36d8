using Marquee.Desktop.Art;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// The atlas laid out in memory with every mip level, ready to upload: the icons, with the font's glyphs copied in
/// below them. Made on a thread while the window opens.
/// </summary>
internal sealed class AtlasPixels
{
    private AtlasPixels(SpriteAtlas atlas, byte[] chain)
    {
        Atlas = atlas;
        Chain = chain;
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>The atlas's pixels followed by each smaller level's.</summary>
    public byte[] Chain { get; }

    /// <summary>The atlas of <paramref name="icons"/> with the RGBA glyph image <paramref name="glyphs"/> below them.</summary>
    public static AtlasPixels Lay(IconSheet icons, ReadOnlySpan<byte> glyphs, int glyphWidth, int glyphHeight)
    {
        var atlas = new SpriteAtlas(glyphWidth, glyphHeight, icons);
        atlas.CopyIntoReserve(glyphs, glyphWidth, glyphHeight);
        return new AtlasPixels(atlas, MipChain.Build(atlas.Pixels, atlas.Width, atlas.Height));
    }
}
