/*
 * Checks how marked-up text becomes placed quads, how wide it measures, and where its font file
 * comes from. Lay sends a string through TextCache, which parses it, and TextLayout, which places
 * it at size 20 and returns the overall size. FixedFont makes the glyph widths round numbers, so
 * expected positions can be worked out by hand. The last tests use real font files instead,
 * through FontFiles and FontAdvances.
 */
using System.Numerics;
using Marquee.Desktop.Typography;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Typesetting;
using TextLayout = Marquee.Desktop.Typography.TextLayout;

namespace Marquee.Tests.Desktop;

public class TypographyTests
{
    /// <summary>Every glyph 10 units wide at base size 20, so a glyph at size 20 advances 10.</summary>
    private sealed class FixedFont : IFontMetrics
    {
        public float BaseSize => 20f;

        public GlyphMetrics Glyph(int codepoint) => new(new Vector4(0, 0, 10, 20), Vector2.Zero, 10f);
    }

    private static readonly FixedFont Font = new();

    /// <summary>
    /// The quads come back in drawing order, so tests pick letters by index; in a PlacedQuad's
    /// Dest, X and Y are the position, Z the width and W the height.
    /// </summary>
    private static List<PlacedQuad> Lay(string text, out Vector2 size, float wrap = 0f, HorizontalAlignment align = HorizontalAlignment.Left, Color? color = null)
    {
        var quads = new List<PlacedQuad>();
        size = new TextLayout().Layout(new TextCache().Get(text), Font, 20f, color ?? Color.White, wrap, 0f, align, quads);
        return quads;
    }

    [Fact]
    public void Layout_wraps_at_spaces_and_centres_lines()
    {
        var quads = Lay("aaa bb", out var size, wrap: 45f, align: HorizontalAlignment.Center);

        // "aaa" (30 wide) and "bb" (20 wide) on two lines; "bb" centred across the widest line.
        Assert.Equal(30f, size.X);
        Assert.Equal(2 * 20f * TextLayout.LineSpacing, size.Y, 3);
        Assert.Equal(5, quads.Count);
        // The space gets no quad, so index 3 is the first "b". It starts at (30 - 20) / 2 = 5;
        // centring in the wrap width of 45 would give 12.5.
        Assert.Equal(5f, quads[3].Dest.X);
        Assert.True(quads[3].Dest.Y > quads[0].Dest.Y);
    }

    /// <summary>
    /// Three letters take 30 of the 35 units and a fourth would need 40, so "def" starts again at
    /// 0.
    /// </summary>
    [Fact]
    public void A_word_longer_than_the_width_breaks_where_it_must() =>
        Assert.Equal([0f, 10f, 20f, 0f, 10f, 20f], Lay("abcdef", out _, wrap: 35f).Select(q => q.Dest.X));

    [Theory]
    [InlineData("ab\ncd")]
    [InlineData("ab<br>cd")]
    [InlineData("ab\r\ncd")]
    public void New_lines_and_br_tags_break_lines(string text)
    {
        var quads = Lay(text, out var size);

        Assert.Equal(4, quads.Count);
        // Index 2 is the "c": the break itself leaves no quad, and "\r\n" counts as one break, not
        // two.
        Assert.Equal((0f, 20f * TextLayout.LineSpacing), (quads[2].Dest.X, quads[2].Dest.Y));
        Assert.Equal(new Vector2(20f, 2 * 20f * TextLayout.LineSpacing), size);
    }

    [Fact]
    public void Inline_sprites_take_a_square_of_the_line()
    {
        var quads = Lay("5<sprite name=coin>", out _, color: Color.White.WithAlpha(0.5f));

        var sprite = quads[1];
        Assert.Equal("coin", sprite.Sprite);
        Assert.Equal((20f, 20f), (sprite.Dest.Z, sprite.Dest.W));
        // The sprite takes the label's alpha, so it fades along with the text.
        Assert.Equal(0.5f, sprite.Color.A);
    }

    [Fact]
    public void Colour_and_size_tags_style_their_letters_and_fade_with_the_label()
    {
        var quads = Lay("a<color=#FF0000>b</color><size=50%>c</size><size=40>d", out var size, color: Color.White.WithAlpha(0.5f));

        Assert.Equal([Color.White.WithAlpha(0.5f), Color.Hex("#FF0000").WithAlpha(0.5f)], quads.Take(2).Select(q => q.Color));
        // The 50% is taken of the label's 20 and gives 10, while a bare 40 is absolute and holds
        // to the end of the text without a closing tag. The advances are half of each size: 10,
        // 10, 5 and 20.
        Assert.Equal([20f, 20f, 10f, 40f], quads.Select(q => q.Dest.W));
        Assert.Equal(10f + 10f + 5f + 20f, size.X);
    }

    [Fact]
    public void Bold_letters_draw_twice_a_little_apart_and_take_the_extra_width()
    {
        var quads = Lay("<b>ab</b>c", out var size);

        var shift = 20f * FontMeasurer.BoldShift;
        // Each bold letter has a second quad one shift to the right. The "b" still starts at 10,
        // so the shift widens the bold run once, not once per letter, and only "c" after it moves
        // over.
        Assert.Equal([0f, shift, 10f, 10f + shift, 20f + shift], quads.Select(q => q.Dest.X));
        Assert.Equal(30f + shift, size.X, 3);
    }

    [Fact]
    public void Unknown_tags_show_as_written()
    {
        var quads = Lay("<wave>1", out var size);

        // All seven characters are drawn, the brackets included, at 10 units each.
        Assert.Equal(7, quads.Count);
        Assert.Equal(70f, size.X);
    }

    [Fact]
    public void An_align_tag_moves_its_line_off_the_labels_own_alignment()
    {
        var quads = Lay("aaaa\n<align=left>b</align>\nc", out _, align: HorizontalAlignment.Center);

        // After the four quads of "aaaa", "b" sits at 0 by its tag, and "c" is centred again at
        // (40 - 10) / 2 = 15, which shows that the closing tag ends the override.
        Assert.Equal([0f, 15f], quads.Skip(4).Select(q => q.Dest.X));
    }

    /// <summary>
    /// The lone surrogate still takes one glyph between "a" and "b", neither dropped nor thrown on.
    /// </summary>
    [Fact]
    public void A_broken_surrogate_lays_out_as_a_replacement_glyph() =>
        Assert.Equal(3, Lay("a\uD800b", out _).Count);

    [Fact]
    public void The_cache_parses_a_text_once()
    {
        var cache = new TextCache();

        // Same object, not merely equal content: a second parse would build another one.
        Assert.Same(cache.Get("1225 <sprite name=coin>"), cache.Get("1225 <sprite name=coin>"));
    }

    [Fact]
    public void Measurer_matches_the_drawn_advances()
    {
        var measurer = new FontMeasurer(Font);

        Assert.Equal(30f, measurer.MeasureWidth("abc", 20f, false));
        // At size 40 each glyph advances 20, so 60 for three, plus a single bold shift for the
        // run, just as the layout adds it.
        Assert.Equal(60f + (40f * FontMeasurer.BoldShift), measurer.MeasureWidth("abc", 40f, true), 3);
        Assert.Equal(24f, measurer.SpriteWidth("coin", 24f));
    }

    [Fact]
    public void The_game_ships_its_font_and_its_licence_beside_the_program()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, FontFiles.Folder);

        Assert.Equal(FontFiles.ShippedPath, FontFiles.Find());
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(folder, "LICENSE.txt")));
    }

    [Fact]
    public void A_missing_font_file_falls_back_with_a_warning_that_names_it()
    {
        var present = FontFiles.ShippedPath;

        // The wanted file is missing, so the list is tried in order and its second entry is the
        // first that exists.
        var fallback = FontFiles.Find("/nowhere/Gone.ttf", ["/nowhere/Other.ttf", present], out var warning);
        var none = FontFiles.Find("/nowhere/Gone.ttf", ["/nowhere/Other.ttf"], out var noneWarning);

        Assert.Equal(present, fallback);
        Assert.Contains("/nowhere/Gone.ttf", warning);
        // With no candidate left the result is null, and the warning says that the built-in font
        // is used.
        Assert.Null(none);
        Assert.Contains("built-in font", noneWarning);
    }

    [Fact]
    public void Headless_runs_measure_with_the_real_font_file()
    {
        var font = FontAdvances.Load();

        Assert.NotNull(font);
        var measurer = new FontMeasurer(font);
        Assert.True(measurer.MeasureWidth("WWW", 24f, false) > measurer.MeasureWidth("iii", 24f, false));
        // A character that the font lacks is measured as a question mark.
        Assert.Equal(measurer.MeasureWidth("?", 24f, false), measurer.MeasureWidth("\u4E2D", 24f, false));
    }
}
