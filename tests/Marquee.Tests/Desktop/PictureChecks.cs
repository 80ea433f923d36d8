namespace Marquee.Tests.Desktop;

/// <summary>What a window test looks for in a screenshot: not one flat colour, lit and shaded shapes, readable text.</summary>
internal static class PictureChecks
{
    public static double DominantShare(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                var key = (r << 16) | (g << 8) | b;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }

        return counts.Values.Max() / (double)(image.Width * image.Height);
    }

    public static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image[x, y];
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    // Text is drawn light with a dark edge: count bright pixels with a dark pixel right beside them.
    public static int TextPixels(PngImage image)
    {
        var count = 0;
        for (var y = 2; y < image.Height - 2; y++)
        {
            for (var x = 2; x < image.Width - 2; x++)
            {
                if (Luma(image[x, y]) < 200)
                    continue;
                if (Luma(image[x - 2, y]) < 70 || Luma(image[x + 2, y]) < 70 || Luma(image[x, y - 2]) < 70 || Luma(image[x, y + 2]) < 70)
                    count++;
            }
        }

        return count;
    }

    /// <summary>Pixels within a few steps of <paramref name="colour"/> in each channel.</summary>
    public static int Near(PngImage image, (byte R, byte G, byte B) colour)
    {
        const int tolerance = 12;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance)
                    count++;
            }
        }

        return count;
    }

    /// <summary>Pixels whose colour <paramref name="match"/> accepts.</summary>
    public static int Count(PngImage image, Func<byte, byte, byte, bool> match)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (match(r, g, b))
                    count++;
            }
        }

        return count;
    }

    public static int Luma((byte R, byte G, byte B) c) => ((c.R * 299) + (c.G * 587) + (c.B * 114)) / 1000;
}
