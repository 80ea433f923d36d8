using System.Numerics;
using Marquee.Desktop.Typography;
using Marquee.Engine.Rendering;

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

    [Fact]
    public void Markup_splits_colours_sizes_sprites_and_breaks()
    {
        var parsed = TextMarkup.Parse("Pay <color=#FF0000>40</color><sprite name=coin>\nnow<br><size=50%>small</size>", 20f);

        var runs = parsed.Runs.Select(r => (r.Kind, r.Kind == RunKind.Text ? parsed.Source.Substring(r.Start, r.Length) : r.Sprite)).ToList();
        Assert.Equal(
            [(RunKind.Text, "Pay "), (RunKind.Text, "40"), (RunKind.Sprite, "coin"), (RunKind.LineBreak, null), (RunKind.Text, "now"), (RunKind.LineBreak, null), (RunKind.Text, "small")],
            runs);
        Assert.Equal(Color.Hex("#FF0000"), parsed.Runs[1].Color);
        Assert.Null(parsed.Runs[0].Color);
        Assert.Equal(0.5f, parsed.Runs[^1].Scale);
    }

    [Theory]
    [InlineData("<sprite name=\"coin\">", "coin")]
    [InlineData("<sprite name='ticket'>", "ticket")]
    [InlineData("<sprite name=star extra=1>", "star")]
    public void Sprite_names_may_be_quoted(string text, string name)
    {
        var run = Assert.Single(TextMarkup.Parse(text, 20f).Runs);
        Assert.Equal((RunKind.Sprite, name), (run.Kind, run.Sprite));
    }

    [Theory]
    [InlineData("a < b")]
    [InlineData("<unknown>tag")]
    [InlineData("<color=nonsense>x")]
    [InlineData("<sprite>")]
    [InlineData("</color></size>")]
    public void Unknown_or_broken_tags_never_throw(string text)
    {
        var parsed = TextMarkup.Parse(text, 20f);
        Assert.NotNull(parsed.Runs);
    }

    [Fact]
    public void Layout_wraps_at_spaces_and_centres_lines()
    {
        var quads = new List<PlacedQuad>();
        var size = new TextLayout().Layout(TextMarkup.Parse("aaa bb", 20f), Font, 20f, Color.White, 45f, 0f, TextAlign.Center, quads);

        // "aaa" (30 wide) and "bb" (20 wide) on two lines; "bb" centred across the widest line.
        Assert.Equal(30f, size.X);
        Assert.Equal(2 * 20f * TextLayout.LineSpacing, size.Y, 3);
        Assert.Equal(5, quads.Count);
        Assert.Equal(5f, quads[3].Dest.X);
        Assert.True(quads[3].Dest.Y > quads[0].Dest.Y);
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_where_it_must()
    {
        var quads = new List<PlacedQuad>();
        new TextLayout().Layout(TextMarkup.Parse("abcdef", 20f), Font, 20f, Color.White, 35f, 0f, TextAlign.Left, quads);

        Assert.Equal([0f, 10f, 20f, 0f, 10f, 20f], quads.Select(q => q.Dest.X));
    }

    [Fact]
    public void Inline_sprites_take_a_square_of_the_line()
    {
        var quads = new List<PlacedQuad>();
        new TextLayout().Layout(TextMarkup.Parse("5<sprite name=coin>", 20f), Font, 20f, Color.White.WithAlpha(0.5f), 0f, 0f, TextAlign.Left, quads);

        var sprite = quads[1];
        Assert.Equal("coin", sprite.Sprite);
        Assert.Equal(20f, sprite.Dest.Z);
        Assert.Equal(0.5f, sprite.Color.A);
    }

    [Fact]
    public void Measurer_matches_the_drawn_advances()
    {
        var measurer = new FontMeasurer(Font);

        Assert.Equal(30f, measurer.MeasureWidth("abc", 20f, false));
        Assert.Equal(60f + (40f * FontMeasurer.BoldShift), measurer.MeasureWidth("abc", 40f, true), 3);
        Assert.Equal(24f, measurer.SpriteWidth("coin", 24f));
    }

    [FontFact]
    public void Headless_runs_measure_with_the_real_font_file()
    {
        var font = FontAdvances.Load();

        Assert.NotNull(font);
        var measurer = new FontMeasurer(font);
        Assert.True(measurer.MeasureWidth("WWW", 24f, false) > measurer.MeasureWidth("iii", 24f, false));
        Assert.Equal(measurer.MeasureWidth("?", 24f, false), measurer.MeasureWidth("\u4E2D", 24f, false));
    }
}
