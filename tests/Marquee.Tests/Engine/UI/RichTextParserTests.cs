/*
 * Checks how marked-up text is split into styled runs, line breaks and sprites, and which tags are
 * left as plain text. The tests parse a string and pass the runs to Describe, which flattens them
 * into one line, so each expectation reads as text. Runs are joined by " | ", and a styled run is
 * written as its styles, a colon and its content.
 */
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Tests.Engine.UI;

public sealed class RichTextParserTests
{
    /// <summary>
    /// A carriage return and line feed make one break. Tags need not close in the order they
    /// opened: in the last case the colour ends while the size carries on to "b".
    /// </summary>
    [Theory]
    [InlineData("Hello", "Hello")]
    [InlineData("", "")]
    [InlineData("a\nb", "a | BR | b")]
    [InlineData("a\r\nb", "a | BR | b")]
    [InlineData("a<br>b<BR/>", "a | BR | b | BR")]
    [InlineData("<b>bold</b> plain", "b:bold |  plain")]
    [InlineData("<b><i>both</i></b>", "b,i:both")]
    [InlineData("<color=#FF0000>red</color>", "color=FF0000FF:red")]
    [InlineData("<color=#00FF0080>x</color>y", "color=00FF0080:x | y")]
    [InlineData("<color=red>x", "color=FF0000FF:x")]
    [InlineData("<color=\"blue\">x", "color=0000FFFF:x")]
    [InlineData("<size=20>big</size>", "size=20:big")]
    [InlineData("<size=50%>half", "size=50%:half")]
    [InlineData("<align=center>mid</align>end", "align=Center:mid | end")]
    [InlineData("<color=red><size=30>a</color>b</size>", "color=FF0000FF,size=30:a | size=30:b")]
    public void Tags_become_styled_runs(string text, string expected) =>
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));

    /// <summary>
    /// A sprite takes on the style around it and splits the text on either side into separate runs.
    /// </summary>
    [Theory]
    [InlineData("12<sprite name=coin>", "12 | sprite(coin)")]
    [InlineData("<sprite name=\"ticket\">", "sprite(ticket)")]
    [InlineData("<b>5<sprite name=star></b>", "b:5 | b:sprite(star)")]
    [InlineData("{0}<sprite name=coin>\n", "{0} | sprite(coin) | BR")]
    public void Inline_sprites_are_runs_of_their_own(string text, string expected) =>
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));

    /// <summary>
    /// Comparing with the input itself also proves that the text stays one unstyled run, since a
    /// split would add " | ". A closing tag whose opening tag was refused is kept as well.
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("a < b > c")]
    [InlineData("<unknown>x")]
    [InlineData("</b>x")]
    [InlineData("<size=-3>x")]
    [InlineData("<size=1e9>x")]
    [InlineData("<size=big>x")]
    [InlineData("<align=justified>x")]
    [InlineData("<sprite name=>x")]
    [InlineData("<sprite>x")]
    [InlineData("<sprite name=\"coin>x")]
    [InlineData("<spritename=coin>x")]
    [InlineData("unclosed <b")]
    [InlineData("<>")]
    public void Malformed_or_unknown_tags_stay_as_written(string text) =>
        Assert.Equal(text, Describe(RichTextParser.Parse(text)));

    [Fact]
    public void A_stray_angle_bracket_before_a_tag_stays_and_the_tag_still_works() =>
        Assert.Equal("< | b:x", Describe(RichTextParser.Parse("<<b>x")));

    /// <summary>
    /// The sprite leaves nothing behind, while the break tag becomes a newline.
    /// </summary>
    [Fact]
    public void Stripping_tags_leaves_what_a_player_reads() =>
        Assert.Equal("Price: 12\nnext", RichTextParser.StripTags("<b>Price:</b> <color=#FFD700>12</color><sprite name=coin><br>next"));

    private static string Describe(List<RichTextRun> runs) => string.Join(" | ", runs.Select(Describe));

    /// <summary>
    /// Styles are added in a fixed order, whatever the order of the tags, so expected strings must
    /// list bold, italic, colour, size and alignment in that order.
    /// </summary>
    private static string Describe(RichTextRun run)
    {
        var style = new List<string>();
        if (run.Style.Bold)
            style.Add("b");
        if (run.Style.Italic)
            style.Add("i");
        if (run.Style.Color is { } c)
            style.Add($"color={Byte(c.R)}{Byte(c.G)}{Byte(c.B)}{Byte(c.A)}");
        // An absolute size wins over a relative one; a scale of 0.5 is written as 50%, and a scale
        // of 1 is left out.
        if (run.Style.Size is { } size)
            style.Add($"size={size}");
        else if (run.Style.SizeScale != 1)
            style.Add($"size={run.Style.SizeScale * 100}%");
        if (run.Style.Align is { } align)
            style.Add($"align={align}");
        var content = run.Kind switch
        {
            RichTextRunKind.LineBreak => "BR",
            RichTextRunKind.Sprite => $"sprite({run.Text})",
            _ => run.Text,
        };
        return style.Count == 0 ? content : $"{string.Join(",", style)}:{content}";
    }

    /// <summary>
    /// Rounding matters because a channel such as 128 / 255 may come back slightly under 128, and
    /// truncating would then print 7F instead of 80.
    /// </summary>
    private static string Byte(float channel) => ((int)MathF.Round(channel * 255)).ToString("X2");
}
