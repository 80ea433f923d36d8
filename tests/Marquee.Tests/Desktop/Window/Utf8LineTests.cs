/*
 * Checks the reusable buffer that holds a line of text as UTF-8 with a closing zero. Clear starts
 * a new line and Append adds to it, each returning the line for chaining. Text gives the bytes
 * alone, Terminated the same bytes and the zero.
 */
using System.Text;
using Marquee.Desktop.Window;

namespace Marquee.Tests.Desktop.Window;

public class Utf8LineTests
{
    [Fact]
    public void A_shorter_line_after_a_longer_one_ends_at_its_own_zero()
    {
        var line = new Utf8Line();
        line.Clear().Append("Music volume   < 100% >");
        line.Clear().Append("] ").Append("cash").Append("_");

        Assert.Equal("] cash_"u8.ToArray(), line.Text.ToArray());
        // Without a new zero after "_", the tail of the longer first line would show through.
        Assert.Equal([.. "] cash_"u8.ToArray(), (byte)0], line.Terminated.ToArray());
    }

    [Fact]
    public void A_line_longer_than_the_first_room_keeps_every_letter()
    {
        // Letters of more than one byte make the line longer in bytes than in characters.
        var text = string.Concat(Enumerable.Repeat("Séance à l'écran — ", 40));
        var line = new Utf8Line();
        line.Clear().Append(text.AsSpan(0, 10)).Append(text.AsSpan(10));

        Assert.Equal(text, Encoding.UTF8.GetString(line.Text));
        Assert.Equal(0, line.Terminated[^1]);
    }

    [Fact]
    public void A_broken_surrogate_comes_out_as_the_replacement_character()
    {
        var line = new Utf8Line().Append("a\uD800b");

        Assert.Equal("a\uFFFDb", Encoding.UTF8.GetString(line.Text));
    }
}
