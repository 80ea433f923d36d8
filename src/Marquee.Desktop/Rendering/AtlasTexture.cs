using System.Numerics;
using Marquee.Desktop.Art;
using Marquee.Desktop.Typography;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// The icon atlas on the graphics card, mipmapped so small world sprites stay smooth, with the font's glyphs
/// copied in below the icons: text and icons then share one texture, and the HUD and world labels draw in a
/// few calls instead of one at every change between text and icon.
/// </summary>
internal sealed unsafe class AtlasTexture : IDisposable
{
    private readonly Vector2 _texel;

    /// <summary>Uploads <paramref name="pixels"/>, laid out beforehand.</summary>
    public AtlasTexture(AtlasPixels pixels)
    {
        var atlas = pixels.Atlas;
        Atlas = atlas;
        _texel = new Vector2(1f / atlas.Width, 1f / atlas.Height);
        Texture2D texture;
        fixed (byte* data = pixels.Chain)
        {
            var image = new Image
            {
                Data = data,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = MipChain.Levels(atlas.Width, atlas.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Texture = texture;
    }

    public SpriteAtlas Atlas { get; }

    public Texture2D Texture { get; }

    /// <summary>
    /// The atlas of <paramref name="icons"/> (painted here when not given) with the glyphs of <paramref name="fonts"/>
    /// read back from its font texture: for Raylib's built-in font, which exists only on the graphics card.
    /// </summary>
    public static AtlasTexture WithGlyphs(FontSet fonts, IconSheet? icons = null)
    {
        var glyphs = Raylib.LoadImageFromTexture(fonts.Font.Texture);
        try
        {
            Raylib.ImageFormat(ref glyphs, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(glyphs.Data, glyphs.Width * glyphs.Height * 4);
            return new AtlasTexture(AtlasPixels.Lay(icons ?? SpriteAtlas.PaintIcons(), rgba, glyphs.Width, glyphs.Height));
        }
        finally
        {
            Raylib.UnloadImage(glyphs);
        }
    }

    /// <summary>Texture coordinates (x, y, width, height) of a glyph given by its rectangle in the font's texture.</summary>
    public Vector4 GlyphUv(Vector4 source) =>
        new(source.X * _texel.X, (source.Y + Atlas.ReserveTop) * _texel.Y, source.Z * _texel.X, source.W * _texel.Y);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
