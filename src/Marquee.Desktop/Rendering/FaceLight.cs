using System.Numerics;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// The sun's light on one flat face, worked out once per face on the processor: the same soft-wrapped directional
/// light and ambient fill the shader used to work out for every pixel, which was about a quarter of a software
/// renderer's frame. The vertex colour carries half the lit colour, so light brighter than white still saturates
/// in the shader (which doubles it) as it did before.
/// </summary>
internal readonly struct FaceLight(Vector3 direction, Vector3 color, Vector3 ambient)
{
    /// <summary>How far the light wraps round a face turned away from it, as in the shader.</summary>
    private const float Wrap = 0.35f;

    /// <summary>The lit colour of a face with normal <paramref name="normal"/> (any length), halved, as vertex bytes.</summary>
    public Raylib_cs.Color Lit(Raylib_cs.Color tint, Vector3 normal)
    {
        var length = normal.Length();
        var facing = length > 0f ? Vector3.Dot(normal, -direction) / length : 0f;
        var light = ambient + (color * Math.Clamp((facing + Wrap) / (1f + Wrap), 0f, 1f));
        return new Raylib_cs.Color(Half(tint.R, light.X), Half(tint.G, light.Y), Half(tint.B, light.Z), tint.A);
    }

    private static byte Half(byte channel, float light) => (byte)Math.Clamp((int)((channel * light * 0.5f) + 0.5f), 0, 255);
}
