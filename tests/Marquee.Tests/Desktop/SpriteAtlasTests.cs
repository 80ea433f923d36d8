using Marquee.Desktop.Art;

namespace Marquee.Tests.Desktop;

public class SpriteAtlasTests
{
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
                if (Atlas.Pixels[(((y * Atlas.Width) + x) * 4) + 3] > 128)
                    covered++;
            }
        }

        var share = covered / (double)(sprite.Width * sprite.Height);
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
            foreach (var b in sprites.Where(b => b.Name != a.Name))
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a.Name} overlaps {b.Name}");
        }
    }

    [Fact]
    public void Unknown_names_are_not_found()
    {
        Assert.False(Atlas.TryGet("dragon", out _));
    }
}
