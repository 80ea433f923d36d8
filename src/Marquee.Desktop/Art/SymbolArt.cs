/*
 * Paints the interface symbols and plain shapes, one method per sprite, onto the canvas it is
 * handed. Coordinates run from 0 to 1 with y growing down, so the art scales with the canvas. Most
 * methods build a signed distance for Fill, where later fills cover earlier ones; two set pixels
 * directly through Paint. SpriteAtlas pairs these methods with names, and IconSheet runs them in
 * parallel, so they must share nothing mutable.
 */
using System.Numerics;
using Marquee.Engine.Rendering;
using static Marquee.Desktop.Art.Sdf;

namespace Marquee.Desktop.Art;

/// <summary>The interface symbols (arrow, check, cross, plus, clock, the rewarded offer, bolt) and the plain shapes UI and shadows use.</summary>
internal static class SymbolArt
{
    private static readonly Color Green = Color.Hex("#58B85C");
    private static readonly Color Red = Color.Hex("#D94A3D");
    private static readonly Color Cream = Color.Hex("#FFF3D6");
    private static readonly Color Ink = Color.Hex("#3A2A35");

    public static void Arrow(IconCanvas c)
    {
        // Corners must run clockwise on screen, or Convex's outward normals flip and the inside
        // turns positive. The shaft reaches x = 0.33 + 0.25 = 0.58, past the head's base at 0.52,
        // so no seam shows.
        Vector2[] head = [new(0.52f, 0.16f), new(0.92f, 0.5f), new(0.52f, 0.84f)];
        c.Fill(p => Union(Convex(p, head), Box(p, new Vector2(0.33f, 0.5f), new Vector2(0.25f, 0.13f), 0.04f)), Color.White);
    }

    public static void Check(IconCanvas c) =>
        c.Fill(p => Union(Segment(p, new Vector2(0.16f, 0.52f), new Vector2(0.4f, 0.76f), 0.16f), Segment(p, new Vector2(0.4f, 0.76f), new Vector2(0.86f, 0.24f), 0.16f)), Green);

    public static void Cross(IconCanvas c) =>
        c.Fill(p => Union(Segment(p, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), 0.16f), Segment(p, new Vector2(0.8f, 0.2f), new Vector2(0.2f, 0.8f), 0.16f)), Red);

    public static void Plus(IconCanvas c)
    {
        var o = new Vector2(0.5f);
        c.Fill(p => Sdf.Circle(p, o, 0.46f), Green);
        c.Fill(p => Union(Box(p, o, new Vector2(0.28f, 0.08f), 0.03f), Box(p, o, new Vector2(0.08f, 0.28f), 0.03f)), Color.White);
    }

    public static void Clock(IconCanvas c)
    {
        var o = new Vector2(0.5f);
        c.Fill(p => Sdf.Circle(p, o, 0.44f), Ink);
        // Covers the ink disc out to 0.36, leaving a rim 0.08 wide; the hands must come after it.
        c.Fill(p => Sdf.Circle(p, o, 0.36f), Cream);
        c.Fill(p => Union(Segment(p, o, new Vector2(0.5f, 0.24f), 0.07f), Segment(p, o, new Vector2(0.7f, 0.58f), 0.07f)), Ink);
    }

    /// <summary>The rewarded offer: a screen with a play sign, for "sit through the intermission" (the game shows no ads).</summary>
    public static void Ad(IconCanvas c)
    {
        c.Fill(p => Box(p, new Vector2(0.5f), new Vector2(0.44f, 0.32f), 0.08f), Color.Hex("#F5A623"));
        c.Fill(p => Box(p, new Vector2(0.5f), new Vector2(0.36f, 0.24f), 0.05f), Ink);
        Vector2[] play = [new(0.41f, 0.33f), new(0.67f, 0.5f), new(0.41f, 0.67f)];
        c.Fill(p => Convex(p, play), Color.White);
    }

    /// <summary>A lightning bolt, for boosters.</summary>
    public static void Bolt(IconCanvas c)
    {
        // Convex cannot describe a zigzag, so two convex pieces are joined, overlapping between y
        // = 0.42 and 0.54.
        Vector2[] upper = [new(0.66f, 0.06f), new(0.52f, 0.54f), new(0.28f, 0.54f), new(0.58f, 0.06f)];
        Vector2[] lower = [new(0.5f, 0.42f), new(0.74f, 0.42f), new(0.36f, 0.94f), new(0.44f, 0.46f)];
        c.Fill(p => Union(Convex(p, upper), Convex(p, lower)), Color.Hex("#F2B632"));
    }

    public static void White(IconCanvas c) => c.Paint(_ => Color.White);

    public static void Blob(IconCanvas c) => c.Paint(p =>
    {
        var d = Math.Clamp(Vector2.Distance(p, new Vector2(0.5f)) / 0.5f, 0f, 1f);
        // Inverted smoothstep, flat at both ends: d = 0 gives 1, 0.5 gives 0.5, and 1 gives 0. The
        // clamp keeps the corners, beyond radius 0.5, fully clear.
        var a = 1f - (d * d * (3f - (2f * d)));
        return Color.White.WithAlpha(a);
    });

    public static void Disc(IconCanvas c) => c.Fill(p => Sdf.Circle(p, new Vector2(0.5f), 0.48f), Color.White);

    /// <summary>
    /// The line spans radii 0.41 to 0.47, inside the canvas edge at 0.5.
    /// </summary>
    public static void Outline(IconCanvas c) => c.Fill(p => Sdf.Ring(p, new Vector2(0.5f), 0.44f, 0.06f), Color.White);

    public static void Rounded(IconCanvas c) => c.Fill(p => Box(p, new Vector2(0.5f), new Vector2(0.48f), 0.2f), Color.White);
}
