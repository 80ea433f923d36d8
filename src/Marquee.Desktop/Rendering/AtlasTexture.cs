using Marquee.Desktop.Art;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>The icon atlas on the graphics card, mipmapped so small world sprites stay smooth.</summary>
internal sealed unsafe class AtlasTexture : IDisposable
{
    public AtlasTexture(SpriteAtlas atlas)
    {
        Atlas = atlas;
        Texture2D texture;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Texture = texture;
    }

    public SpriteAtlas Atlas { get; }

    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
