/*
 * Checks the painted icon texture by reading its pixels and the rectangles that TryGet returns for
 * each name. The icons must be visibly painted, keep apart and stay inside the texture. A second
 * part of the atlas, from ReserveTop down, is room for a font page that CopyIntoReserve fills, and
 * no icon may reach into it.
 */
using Marquee.Desktop.Art;

namespace Marquee.Tests.Desktop;

public class SpriteAtlasTests
{
    /// <summary>
    /// Shared by the tests that only read; the glyph test writes into its atlas and so builds its
    /// own.
    /// </summary>
    private static readonly SpriteAtlas Atlas = new();

    [Theory]
    [InlineData("coin")]
    [InlineData("ticket")]
    [InlineData("film_reel")]
    [InlineData("film_can")]
    [InlineData("popcorn")]
    [InlineData("soda")]
    [InlineData("broom")]
    [InlineData("lock")]
    [InlineData("star")]
    [InlineData("camera")]
    [InlineData("clapper")]
    [InlineData("arrow")]
    [InlineData("check")]
    [InlineData("cross")]
    [InlineData("plus")]
    [InlineData("clock")]
    [InlineData("ad")]
    public void Every_icon_is_painted_in_its_own_cell(string name)
    {
        Assert.True(Atlas.TryGet(name, out var sprite));
        var covered = 0;
        for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
        {
            for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
            {
                // Four bytes a pixel, row after row, with alpha last; a pixel counts as covered
                // when it is more than half opaque.
                if (Atlas.Pixels[(((y * Atlas.Width) + x) * 4) + 3] > 128)
                    covered++;
            }
        }

        var share = covered / (double)(sprite.Width * sprite.Height);
        // Below 8% the cell is as good as empty, above 90% it is a filled block without a shape.
        Assert.InRange(share, 0.08, 0.9);
        Assert.True(Atlas.TryGet(name.ToUpperInvariant(), out _), "names are matched without regard to case");
    }

    [Fact]
    public void Icons_do_not_overlap_and_stay_inside_the_texture()
    {
        var sprites = Atlas.Names.Select(n => { Atlas.TryGet(n, out var s); return s; }).ToList();
        foreach (var a in sprites)
        {
            Assert.InRange(a.X + a.Width, 0, Atlas.Width);
            Assert.InRange(a.Y + a.Height, 0, Atlas.Height);
            // Two rectangles overlap only if they do so on both axes. The strict comparisons let
            // neighbours share an edge: one ending at 64 and one starting at 64 pass.
            foreach (var b in sprites.Where(b => b.Name != a.Name))
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a.Name} overlaps {b.Name}");
        }
    }

    [Fact]
    public void Unknown_names_are_not_found()
    {
        Assert.False(Atlas.TryGet("dragon", out _));
    }

    [Fact]
    public void Glyphs_copied_below_the_icons_land_where_their_texture_coordinates_point_and_touch_no_icon()
    {
        // A 600x300 "font page" forces the atlas wider and taller than the icons alone need.
        var atlas = new SpriteAtlas(600, 300);
        var page = new byte[600 * 300 * 4];
        // Marks one pixel of the page, column 20 of row 10, by its alpha.
        page[(((10 * 600) + 20) * 4) + 3] = 255;

        atlas.CopyIntoReserve(page, 600, 300);

        Assert.True(atlas.Width >= 1024 && atlas.Height >= atlas.ReserveTop + 300);
        // The same pixel is now ReserveTop rows lower, and its row is as long as the atlas is
        // wide, not 600, so a copy that ignored the differing row lengths would miss it.
        Assert.Equal(255, atlas.Pixels[((((atlas.ReserveTop + 10) * atlas.Width) + 20) * 4) + 3]);
        foreach (var name in atlas.Names)
        {
            atlas.TryGet(name, out var sprite);
            Assert.True(sprite.Y + sprite.Height <= atlas.ReserveTop, $"{name} reaches into the glyph space");
            // Uv.Y is the top edge and Uv.W the height, both as shares of the atlas height; the
            // 1e-6 absorbs float rounding.
            Assert.True(sprite.Uv.Y + sprite.Uv.W <= atlas.ReserveTop / (float)atlas.Height + 1e-6f, $"{name}'s texture coordinates reach into the glyph space");
        }

        // A page 2048 wide does not fit the room made for 600, and must be refused.
        Assert.Throws<ArgumentException>(() => atlas.CopyIntoReserve(new byte[2048 * 4], 2048, 1));
    }
}
