/*
 * Checks MipChain's level count and the bytes it builds, using an image small enough to average by
 * hand.
 */
using Marquee.Desktop.Rendering;

namespace Marquee.Tests.Desktop;

public sealed class MipChainTests
{
    /// <summary>
    /// Levels count the full size plus each halving of the longer side: 8 by 1 goes 8, 4, 2, 1
    /// while the short side stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 2, 3)]
    [InlineData(1024, 1024, 11)]
    [InlineData(8, 1, 4)]
    public void A_chain_runs_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void Each_level_is_the_rounded_box_average_of_the_one_above_laid_after_it()
    {
        // A 4 by 2 image: the left half black and opaque, the right half white and clear.
        var image = new byte[4 * 2 * 4];
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var o = ((y * 4) + x) * 4;
                var white = x >= 2;
                image[o] = image[o + 1] = image[o + 2] = white ? (byte)255 : (byte)0;
                image[o + 3] = white ? (byte)0 : (byte)255;
            }
        }

        // The first block's red now averages 3 / 4 = 0.75, which rounds to 1 but would truncate to
        // 0.
        image[0] = 3;

        var chain = MipChain.Build(image, 4, 2);

        Assert.Equal((4 * 2 * 4) + (2 * 1 * 4) + (1 * 1 * 4), chain.Length);
        Assert.Equal(image, chain[..32]);
        Assert.Equal(new byte[] { 1, 0, 0, 255, 255, 255, 255, 0 }, chain[32..40]);
        // Red is (1 + 255) / 2 = 128; the other channels average 127.5 and round up.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[40..44]);
    }
}
