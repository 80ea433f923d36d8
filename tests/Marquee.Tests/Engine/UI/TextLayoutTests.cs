/*
 * Checks where TextLayout breaks parsed rich text into lines, where it places the pieces, and that
 * a Text label keeps its layout while its text stays equal. The first three tests pass
 * RichTextParser output straight to Build, and the last two go through a label on a canvas and
 * UiFixture.Layout. A fixed-width measurer turns the expected widths into plain arithmetic, and
 * Lines flattens a finished layout into one string with a slash between lines.
 */
using System.Text;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Typesetting;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

/// <summary>With the fixed-width measurer at size 10 a character is 5 units wide, a line 12 high and a sprite 10 wide.</summary>
public sealed class TextLayoutTests
{
    private const float Size = 10;
    private static readonly FixedWidthMeasurer Measurer = new(0.5f, 1.2f);

    /// <summary>
    /// The 14 characters of the first text take 70 units and just fit in 70, while in 50 only the
    /// 45 units of "aaaa bbbb" fit. In the sprite row the digits and the sprite fill 20 of 25
    /// units, so the 15 of " 34" go to the next line. The style change inside "Hello" gives no
    /// place to break.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100, "aaaa bbbb cccc")]
    [InlineData("aaaa bbbb cccc", 70, "aaaa bbbb cccc")]
    [InlineData("aaaa bbbb cccc", 50, "aaaa bbbb/cccc")]
    [InlineData("aaaa bbbb cccc", 30, "aaaa/bbbb/cccc")]
    [InlineData("abcdefghijkl", 30, "abcdef/ghijkl")]
    [InlineData("ab abcdefghijkl", 30, "ab/abcdef/ghijkl")]
    [InlineData("a\nb", 100, "a/b")]
    [InlineData("a\n", 100, "a/")]
    [InlineData("a<br><br>b", 100, "a//b")]
    [InlineData("12<sprite name=coin> 34", 25, "12{coin}/34")]
    [InlineData("<b>Hel</b>lo world", 30, "Hello/world")]
    [InlineData("one   two", 25, "one/two")]
    public void Words_wrap_at_spaces_and_long_words_break_between_characters(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.Build(RichTextParser.Parse(text), new Rect(0, 0, width, 100), Size, true, TextAnchor.UpperLeft, Measurer);
        Assert.Equal(expected, Lines(layout));
    }

    [Fact]
    public void Without_wrapping_only_forced_breaks_start_lines()
    {
        var layout = new TextLayout();
        layout.Build(RichTextParser.Parse("aaaa bbbb cccc\ndd"), new Rect(0, 0, 30, 100), Size, false, TextAnchor.UpperLeft, Measurer);
        Assert.Equal("aaaa bbbb cccc/dd", Lines(layout));
        // The line keeps its full 14 * 5 = 70 units although the box is only 30 wide.
        Assert.Equal(70, layout.MaxLineWidth, 3);
    }

    [Fact]
    public void Lines_are_aligned_in_the_box_and_take_their_tallest_size()
    {
        var layout = new TextLayout();
        var box = new Rect(-50, -20, 100, 40);
        layout.Build(RichTextParser.Parse("ab\n<align=right><size=20>C</size>d"), box, Size, true, TextAnchor.MiddleCenter, Measurer);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(12, layout.GetLine(0).Height, 3);
        Assert.Equal(24, layout.GetLine(1).Height, 3);
        // Y grows upwards, so the box ends at 20. The lines are 12 + 24 = 36 high in a box of 40,
        // and half of the 4 left over puts the top of the text at 18.
        var top = box.YMax - ((40 - 36) / 2f);

        // "ab" is 10 wide, centred; "Cd" is 10 + 5 wide, pushed to the right edge by its align tag.
        UiFixture.AssertRect(new Rect(-5, top - 12, 10, 12), layout.GetPiece(0).Bounds);
        UiFixture.AssertRect(new Rect(50 - 15, top - 36, 10, 24), layout.GetPiece(1).Bounds);
        // The smaller "d" has the same lower edge as "C", so pieces of unequal size share the
        // bottom of their line.
        UiFixture.AssertRect(new Rect(50 - 5, top - 36, 5, 12), layout.GetPiece(2).Bounds);
    }

    [Fact]
    public void A_label_parses_and_lays_out_again_only_when_its_text_changes()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var label = UiFixture.Element(canvas, "label", 0, 0, 100, 50).GameObject.AddComponent<Text>();
        label.fontSize = Size;
        label.text = "<b>12</b><sprite name=coin>";

        UiFixture.Layout(canvas, measurer: Measurer);
        var runs = label.Runs;
        var piece = label.Layout.GetPiece(0).Text;
        // The builder yields a new string object with equal characters, so the label has to
        // compare contents, not references, to skip the work.
        label.text = new StringBuilder("<b>12</b>").Append("<sprite name=coin>").ToString();
        UiFixture.Layout(canvas, measurer: Measurer);

        Assert.Equal(2, runs.Count);
        // Same compares references, so an equal string from a second parse would not pass unless
        // the parser handed back the same object.
        Assert.Same(piece, label.Layout.GetPiece(0).Text);

        label.text = "<b>13</b>";
        UiFixture.Layout(canvas, measurer: Measurer);
        Assert.Equal("13", label.Layout.GetPiece(0).Text);
        // The sprite of the former text must not linger as a second piece.
        Assert.Equal(1, label.Layout.PieceCount);
    }

    [Fact]
    public void Rich_text_off_draws_the_tags_as_written()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var label = UiFixture.Element(canvas, "label", 0, 0, 400, 50).GameObject.AddComponent<Text>();
        label.richText = false;
        label.text = "<b>x</b>";

        UiFixture.Layout(canvas, measurer: Measurer);

        Assert.Equal("<b>x</b>", label.Layout.GetPiece(0).Text);
        Assert.False(label.Layout.GetPiece(0).Style.Bold);
    }

    /// <summary>
    /// Walks each line's range of pieces, which starts at FirstPiece in the layout's common
    /// numbering. Sprites are written in braces to tell them from text, and spaces at the end of a
    /// line are trimmed, so "one   two" reads as "one/two".
    /// </summary>
    private static string Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (var l = 0; l < layout.LineCount; l++)
        {
            var line = layout.GetLine(l);
            var builder = new StringBuilder();
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = layout.GetPiece(p);
                builder.Append(piece.Kind == RichTextRunKind.Sprite ? $"{{{piece.Text}}}" : piece.Text);
            }

            lines[l] = builder.ToString().TrimEnd();
        }

        return string.Join("/", lines);
    }
}
