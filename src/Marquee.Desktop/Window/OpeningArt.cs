using Marquee.Desktop.Art;
using Marquee.Desktop.Rendering;
using Marquee.Desktop.Typography;

namespace Marquee.Desktop.Window;

/// <summary>The window's pictures, made in memory before it opens: the icons, the font's glyphs and the atlas laid out with both.</summary>
internal sealed class OpeningArt
{
    private OpeningArt(IconSheet icons, string? fontPath, FontImage? font, AtlasPixels? atlas)
    {
        Icons = icons;
        FontPath = fontPath;
        Font = font;
        Atlas = atlas;
    }

    public IconSheet Icons { get; }

    /// <summary>The font file found, or null when there is none.</summary>
    public string? FontPath { get; }

    /// <summary>Its glyphs, or null when it could not be read (Raylib's built-in font stands in).</summary>
    public FontImage? Font { get; }

    /// <summary>The atlas with the glyphs, or null when the built-in font's glyphs must be read back from the card.</summary>
    public AtlasPixels? Atlas { get; }

    /// <summary>The pictures, with the glyphs of the font at <paramref name="path"/> when there is one.</summary>
    public static OpeningArt Make(string? path)
    {
        var icons = SpriteAtlas.PaintIcons();
        var font = path is null ? null : FontImage.Load(path);
        var atlas = font is null ? null : AtlasPixels.Lay(icons, font.Rgba(), font.Width, font.Height);
        return new OpeningArt(icons, path, font, atlas);
    }
}
