using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// One shared material per colour, so every part of one colour draws in one batch. Renderers that change their look
/// (a tinted seat) make their own copy first, so the shared materials never change.
/// </summary>
public static class CinemaPaint
{
    private static readonly Dictionary<Color, Material> Lit = [];
    private static readonly Dictionary<Color, Material> Unlit = [];

    /// <summary>A flat-shaded surface of <paramref name="color"/>.</summary>
    public static Material Solid(Color color) => Get(Lit, color, unlit: false);

    /// <summary>A surface that gives its own light (screens, bulbs, markers).</summary>
    public static Material Glow(Color color) => Get(Unlit, color, unlit: true);

    private static Material Get(Dictionary<Color, Material> cache, Color color, bool unlit)
    {
        if (!cache.TryGetValue(color, out var material))
        {
            material = new Material(color) { unlit = unlit };
            cache[color] = material;
        }

        return material;
    }
}
