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
        Assert.Equal(expected, FractionLabels.Of(part, whole));
    }

    [Fact]
    public void A_whole_asked_for_with_a_larger_part_later_keeps_its_earlier_texts()
    {
        var kept = FractionLabels.Of(1, 3);
        Assert.Equal("7/3", FractionLabels.Of(7, 3));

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
        if (value is >= 0 and <= NumberLabels.Cached)
            Assert.Same(NumberLabels.Of(value), NumberLabels.Of(value));
    }
}
