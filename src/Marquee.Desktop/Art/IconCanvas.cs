using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Art;

/// <summary>A square of pixels that shapes are painted onto, anti-aliased by their distance to the edge.</summary>
internal sealed class IconCanvas
{
    private readonly Vector4[] _pixels;

    public IconCanvas(int size)
    {
        Size = size;
        _pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>Paints a shape, given as a signed distance in unit coordinates, in a colour over what is there.</summary>
    public void Fill(Func<Vector2, float> shape, Color color)
    {
        var pixel = 1f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var coverage = Math.Clamp(0.5f - (shape(p) / pixel), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                Blend(ref _pixels[(y * Size) + x], color, coverage);
            }
        }
    }

    /// <summary>Sets every pixel from a function of its unit position (soft gradients).</summary>
    public void Paint(Func<Vector2, Color> colorAt)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = colorAt(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size));
                _pixels[(y * Size) + x] = new Vector4(c.R, c.G, c.B, c.A);
            }
        }
    }

    public Vector4 this[int x, int y] => _pixels[(y * Size) + x];

    private static void Blend(ref Vector4 under, Color color, float coverage)
    {
        var a = color.A * coverage;
        var outA = a + (under.W * (1f - a));
        if (outA <= 0f)
            return;
        var rgb = ((new Vector3(color.R, color.G, color.B) * a) + (new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a))) / outA;
        under = new Vector4(rgb, outA);
    }
}
