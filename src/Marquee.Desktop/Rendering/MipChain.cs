namespace Marquee.Desktop.Rendering;

/// <summary>
/// An RGBA image and every smaller level down to one pixel, each the box average of the one above, laid end to end
/// as a texture upload takes them. Made on the processor: the software renderer made the atlas's levels several
/// times slower (about 70 ms of the window's start-up).
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a <paramref name="width"/> by <paramref name="height"/> image, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>The whole chain of <paramref name="rgba"/>, a <paramref name="width"/> by <paramref name="height"/> image.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var total = 0;
        for (int w = width, h = height, l = 0; l < Levels(width, height); l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        var chain = new byte[total];
        rgba[..(width * height * 4)].CopyTo(chain);
        var from = 0;
        var (sw, sh) = (width, height);
        while (sw > 1 || sh > 1)
        {
            var (dw, dh) = (Math.Max(1, sw / 2), Math.Max(1, sh / 2));
            var to = from + (sw * sh * 4);
            Halve(chain, from, sw, sh, to, dw, dh);
            (from, sw, sh) = (to, dw, dh);
        }

        return chain;
    }

    private static void Halve(byte[] chain, int from, int sw, int sh, int to, int dw, int dh)
    {
        Parallel.For(0, dh, y =>
        {
            var y0 = Math.Min(sh - 1, y * 2);
            var y1 = Math.Min(sh - 1, (y * 2) + 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(sw - 1, x * 2);
                var x1 = Math.Min(sw - 1, (x * 2) + 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = chain[from + ((((y0 * sw) + x0) * 4) + c)] + chain[from + ((((y0 * sw) + x1) * 4) + c)]
                        + chain[from + ((((y1 * sw) + x0) * 4) + c)] + chain[from + ((((y1 * sw) + x1) * 4) + c)];
                    chain[to + ((((y * dw) + x) * 4) + c)] = (byte)((sum + 2) / 4);
                }
            }
        });
    }
}
