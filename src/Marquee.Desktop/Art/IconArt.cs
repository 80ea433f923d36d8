/*
 * Paints each icon as a stack of filled shapes on the canvas passed in, later fills covering
 * earlier ones, so the order of calls within a method is part of the picture. A shape is a
 * function from a point to a signed distance, built from the shared shape helpers and paired with
 * one colour. Coordinates run from 0 to 1 across the icon with y growing downwards, so sizes are
 * fractions of the icon and not pixels. The methods share only the read-only palette, so icons can
 * be painted in any order.
 */
using System.Numerics;
using Marquee.Engine.Rendering;
using static Marquee.Desktop.Art.Sdf;

namespace Marquee.Desktop.Art;

/// <summary>The cinema's item icons, painted from simple shapes in the warm palette.</summary>
internal static class IconArt
{
    private static readonly Color Gold = Color.Hex("#F2B632");
    private static readonly Color GoldDark = Color.Hex("#C4841D");
    private static readonly Color Red = Color.Hex("#D94A3D");
    private static readonly Color Cream = Color.Hex("#FFF3D6");
    private static readonly Color Ink = Color.Hex("#3A2A35");
    private static readonly Color Steel = Color.Hex("#9AA5B1");
    private static readonly Color SteelDark = Color.Hex("#5E6B78");

    public static void Coin(IconCanvas c)
    {
        var o = new Vector2(0.5f);
        // The full disc goes first; the smaller gold one leaves a dark rim 0.08 wide (0.44 -
        // 0.36).
        c.Fill(p => Circle(p, o, 0.44f), GoldDark);
        c.Fill(p => Circle(p, o, 0.36f), Gold);
        c.Fill(p => Ring(p, o, 0.29f, 0.03f), GoldDark);
        c.Fill(p => Box(p, o, new Vector2(0.06f, 0.17f), 0.03f), GoldDark);
    }

    public static void Ticket(IconCanvas c)
    {
        var o = new Vector2(0.5f);
        // The notch circles are centred on the box's side edges, 0.5 - 0.44 = 0.06 and 0.5 + 0.44
        // = 0.94, so half of each bites into the ticket. Widening the box means moving them too.
        c.Fill(p => Subtract(Subtract(Box(p, o, new Vector2(0.44f, 0.26f), 0.05f), Circle(p, new Vector2(0.06f, 0.5f), 0.09f)), Circle(p, new Vector2(0.94f, 0.5f), 0.09f)), Red);
        for (var i = 0; i < 4; i++)
        {
            // Perforation dashes at y = 0.32, 0.44, 0.56 and 0.68.
            var y = 0.32f + (i * 0.12f);
            c.Fill(p => Box(p, new Vector2(0.66f, y), new Vector2(0.012f, 0.035f)), Cream);
        }

        c.Fill(p => Box(p, new Vector2(0.4f, 0.5f), new Vector2(0.15f, 0.1f), 0.03f), Cream);
    }

    public static void FilmReel(IconCanvas c)
    {
        var o = new Vector2(0.5f);
        c.Fill(p =>
        {
            var d = Circle(p, o, 0.44f);
            for (var i = 0; i < 5; i++)
            {
                // A fifth of a turn per hole, starting a quarter turn back so that hole 0 sits
                // straight above the centre, at (0.5, 0.25). Holes span radii 0.15 to 0.35, clear
                // of both the hub hole and the rim.
                var a = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
                d = Subtract(d, Circle(p, o + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.25f), 0.1f));
            }

            return Subtract(d, Circle(p, o, 0.05f));
        }, SteelDark);
        c.Fill(p => Ring(p, o, 0.44f, 0.04f), Ink);
    }

    public static void FilmCan(IconCanvas c)
    {
        var o = new Vector2(0.5f, 0.46f);
        // Painted before the disc, which hides its inner end and leaves a tab of film at the lower
        // right.
        c.Fill(p => Box(p, new Vector2(0.72f, 0.8f), new Vector2(0.2f, 0.07f), 0.02f), Ink);
        c.Fill(p => Circle(p, o, 0.4f), Steel);
        c.Fill(p => Ring(p, o, 0.33f, 0.035f), SteelDark);
        c.Fill(p => Circle(p, o, 0.12f), SteelDark);
        c.Fill(p => Box(p, o, new Vector2(0.28f, 0.04f)), Red);
    }

    public static void Popcorn(IconCanvas c)
    {
        for (var i = 0; i < 7; i++)
        {
            // Declared inside the loop so that each shape function captures its own position.
            // Kernels alternate between y = 0.3 and 0.36; numbers 0, 3 and 6 are gold.
            var x = 0.26f + (i * 0.08f);
            var y = 0.3f + (i % 2 * 0.06f);
            c.Fill(p => Circle(p, new Vector2(x, y), 0.1f), i % 3 == 0 ? Gold : Cream);
        }

        // Painted over the kernels, hiding what lies below y = 0.38. Corner lists in this class
        // all run clockwise as seen on the icon; keep to that when adding one.
        Vector2[] bucket = [new(0.2f, 0.38f), new(0.8f, 0.38f), new(0.7f, 0.92f), new(0.3f, 0.92f)];
        c.Fill(p => Convex(p, bucket), Cream);
        for (var i = 0; i < 3; i++)
        {
            var x = 0.32f + (i * 0.18f);
            // The last term leans a stripe towards the middle as the bucket narrows: at x = 0.32
            // the foot is centred on 0.32 + 0.036 = 0.356, while the middle stripe stays upright.
            Vector2[] stripe = [new(x - 0.04f, 0.38f), new(x + 0.04f, 0.38f), new(x + 0.03f - ((x - 0.5f) * 0.2f), 0.92f), new(x - 0.03f - ((x - 0.5f) * 0.2f), 0.92f)];
            c.Fill(p => Convex(p, stripe), Red);
        }
    }

    public static void Soda(IconCanvas c)
    {
        // The straw comes first so that the lid, from y = 0.21 to 0.31, covers its lower end.
        c.Fill(p => Segment(p, new Vector2(0.56f, 0.22f), new Vector2(0.68f, 0.04f), 0.05f), Cream);
        Vector2[] cup = [new(0.24f, 0.28f), new(0.76f, 0.28f), new(0.68f, 0.94f), new(0.32f, 0.94f)];
        c.Fill(p => Convex(p, cup), Color.Hex("#3E7CB1"));
        c.Fill(p => Box(p, new Vector2(0.5f, 0.26f), new Vector2(0.3f, 0.05f), 0.03f), Cream);
        c.Fill(p => Circle(p, new Vector2(0.5f, 0.6f), 0.12f), Cream);
    }

    public static void Broom(IconCanvas c)
    {
        c.Fill(p => Segment(p, new Vector2(0.7f, 0.06f), new Vector2(0.46f, 0.56f), 0.07f), Color.Hex("#8A5A3B"));
        Vector2[] head = [new(0.36f, 0.52f), new(0.58f, 0.6f), new(0.5f, 0.94f), new(0.12f, 0.8f)];
        c.Fill(p => Convex(p, head), Gold);
        c.Fill(p => Segment(p, new Vector2(0.38f, 0.55f), new Vector2(0.56f, 0.62f), 0.06f), Red);
    }

    public static void Lock(IconCanvas c)
    {
        // The half-plane keeps only the ring above y = 0.45, which makes the shackle; the body
        // starts at 0.42 and hides the cut ends.
        c.Fill(p => Intersect(Ring(p, new Vector2(0.5f, 0.4f), 0.2f, 0.08f), p.Y - 0.45f), SteelDark);
        c.Fill(p => Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.3f, 0.24f), 0.06f), Gold);
        c.Fill(p => Union(Circle(p, new Vector2(0.5f, 0.62f), 0.06f), Box(p, new Vector2(0.5f, 0.72f), new Vector2(0.025f, 0.08f))), GoldDark);
    }

    public static void Star(IconCanvas c) => c.Fill(p => StarShape(p, new Vector2(0.5f, 0.54f), 0.46f, 0.2f), Gold);

    public static void Camera(IconCanvas c)
    {
        c.Fill(p => Box(p, new Vector2(0.5f, 0.24f), new Vector2(0.12f, 0.08f), 0.03f), Ink);
        c.Fill(p => Box(p, new Vector2(0.5f, 0.56f), new Vector2(0.42f, 0.28f), 0.07f), Ink);
        c.Fill(p => Circle(p, new Vector2(0.5f, 0.56f), 0.19f), Steel);
        c.Fill(p => Circle(p, new Vector2(0.5f, 0.56f), 0.11f), Color.Hex("#3E7CB1"));
        c.Fill(p => Circle(p, new Vector2(0.8f, 0.38f), 0.04f), Red);
    }

    public static void Clapper(IconCanvas c)
    {
        c.Fill(p => Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.4f, 0.26f), 0.04f), Ink);
        Vector2[] top = [new(0.1f, 0.24f), new(0.86f, 0.1f), new(0.89f, 0.26f), new(0.13f, 0.4f)];
        c.Fill(p => Convex(p, top), Ink);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.2f + (i * 0.18f);
            // The shared term lifts each stripe along the tilted bar: the upper left corner is at
            // y = 0.212 for x = 0.2 and about 0.115 for x = 0.74.
            Vector2[] stripe = [new(x, 0.23f - ((x - 0.1f) * 0.18f)), new(x + 0.08f, 0.21f - ((x - 0.1f) * 0.18f)), new(x + 0.04f, 0.37f - ((x - 0.1f) * 0.18f)), new(x - 0.04f, 0.39f - ((x - 0.1f) * 0.18f))];
            c.Fill(p => Convex(p, stripe), Cream);
        }

        c.Fill(p => Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.3f, 0.02f)), Steel);
    }

    /// <summary>
    /// Joins five triangles, one per point, whose bases are the sides of an inner pentagon, then
    /// fills the middle with a circle.
    /// </summary>
    private static float StarShape(Vector2 p, Vector2 centre, float outer, float inner)
    {
        var d = float.MaxValue;
        // Allocated once outside the loop and refilled for each point, so a call makes no heap
        // garbage and the stack does not grow per pass.
        Span<Vector2> tri = stackalloc Vector2[3];
        for (var i = 0; i < 5; i++)
        {
            var a = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
            var tip = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
            var left = centre + (new Vector2(MathF.Cos(a - (MathF.PI / 5f)), MathF.Sin(a - (MathF.PI / 5f))) * inner);
            var right = centre + (new Vector2(MathF.Cos(a + (MathF.PI / 5f)), MathF.Sin(a + (MathF.PI / 5f))) * inner);
            tri[0] = left;
            tri[1] = tip;
            tri[2] = right;
            d = Union(d, Convex(p, tri));
        }

        // The triangles leave the pentagon open. For inner = 0.2 its sides are about 0.162 from
        // the centre, so a radius of 0.19 overlaps the triangles yet stays inside the star's inner
        // corners.
        return Union(d, Circle(p, centre, inner * 0.95f));
    }
}
