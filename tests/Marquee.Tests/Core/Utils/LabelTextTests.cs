/*
 * Checks the wording and the reuse of the fraction, number and clock labels. Each theory compares
 * a label's text with an expected string, and Assert.Same then tells a kept string from an equal
 * one built anew.
 */
using Marquee.Core.Utils;

namespace Marquee.Tests.Core.Utils;

public sealed class LabelTextTests
{
    [Theory]
    [InlineData(0, 0, "0/0")]
    [InlineData(3, 8, "3/8")]
    [InlineData(8, 8, "8/8")]
    [InlineData(5, 4, "5/4")]
    [InlineData(9, 2, "9/2")]
    [InlineData(256, 256, "256/256")]
    [InlineData(257, 12, "257/12")]
    [InlineData(1, 1000, "1/1000")]
    [InlineData(-1, 4, "-1/4")]
    [InlineData(2, -3, "2/-3")]
    public void Fractions_read_part_slash_whole_inside_and_outside_the_kept_range(int part, int whole, string expected)
    {
        Assert.Equal(expected, FractionLabels.Of(part, whole));
        // The first call may store the text, so the second checks that a kept answer reads the
        // same as a fresh one.
        Assert.Equal(expected, FractionLabels.Of(part, whole));
    }

    [Fact]
    public void A_whole_asked_for_with_a_larger_part_later_keeps_its_earlier_texts()
    {
        var kept = FractionLabels.Of(1, 3);
        Assert.Equal("7/3", FractionLabels.Of(7, 3));

        // Same compares references: asking for 7/3 must not replace the string already handed out
        // for 1/3.
        Assert.Same(kept, FractionLabels.Of(1, 3));
        Assert.Equal("3/3", FractionLabels.Of(3, 3));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(2718, "2718")]
    [InlineData(NumberLabels.Cached, "9999")]
    [InlineData(NumberLabels.Cached + 1, "10000")]
    [InlineData(-5, "-5")]
    public void Numbers_read_as_plain_decimals_and_small_ones_are_made_only_once(int value, string expected)
    {
        Assert.Equal(expected, NumberLabels.Of(value));
        // Identity is required only from 0 to Cached inclusive; 10000 and -5 are checked for their
        // text alone.
        if (value is >= 0 and <= NumberLabels.Cached)
            Assert.Same(NumberLabels.Of(value), NumberLabels.Of(value));
    }

    /// <summary>
    /// 3725 seconds is 62 minutes and 5 seconds; the full hour is dropped, which leaves 02:05.
    /// 59.98 is cut to 59 rather than rounded up.
    /// </summary>
    [Theory]
    [InlineData(59.98f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(61.5f, "01:01")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(3600f, "00:00")]
    [InlineData(3725f, "02:05")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void Clocks_read_minutes_and_whole_seconds_within_the_hour_and_are_made_only_once(float seconds, string expected)
    {
        Assert.Equal(expected, ClockLabels.Of(seconds));
        Assert.Same(ClockLabels.Of(seconds), ClockLabels.Of(seconds));
    }
}
