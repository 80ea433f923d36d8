namespace Marquee.Desktop.Art;

/// <summary>
/// The painted icons alone, each in its cell, row by row as the atlas lays them out. Pure pixels, so the window can
/// have them painted on another thread while it opens.
/// </summary>
internal sealed class IconSheet
{
    public IconSheet(int width, int height, int inner, int padding, IReadOnlyList<Action<IconCanvas>> art, int columns, int cell)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];

        // Each icon is painted alone into its own cell, so they are painted side by side: painting them one after
        // another took as long as the whole rest of the window's start-up.
        Parallel.For(0, art.Count, i =>
        {
            var canvas = new IconCanvas(inner);
            art[i](canvas);
            Copy(canvas, (i % columns * cell) + padding, (i / columns * cell) + padding);
        });
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top, alpha not premultiplied.</summary>
    public byte[] Pixels { get; }

    private void Copy(IconCanvas canvas, int left, int top)
    {
        for (var y = 0; y < canvas.Size; y++)
        {
            for (var x = 0; x < canvas.Size; x++)
            {
                var p = canvas[x, y];
                var o = (((top + y) * Width) + left + x) * 4;
                Pixels[o] = ToByte(p.X);
                Pixels[o + 1] = ToByte(p.Y);
                Pixels[o + 2] = ToByte(p.Z);
                Pixels[o + 3] = ToByte(p.W);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
