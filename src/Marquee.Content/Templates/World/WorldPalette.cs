using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.World;

/// <summary>The colours of the world around the cinema: the street, its cars, the walkways, the signs and the fans.</summary>
public static class WorldPalette
{
    public static Color Asphalt => Color.Hex("#3B3442");

    public static Color RoadPaint => Color.Hex("#F4E9C8");

    public static Color Kerb => Color.Hex("#9C8E86");

    public static Color Pavement => Color.Hex("#B9A58F");

    public static Color Glass => Color.Hex("#9FC4D6");

    public static Color Tyre => Color.Hex("#231C26");

    public static Color Headlight => Color.Hex("#FFF3C0");

    public static Color TailLight => Color.Hex("#E0403A");

    /// <summary>The body paints cars come in, one per body style.</summary>
    public static Color[] CarPaints => [Color.Hex("#D9534F"), Color.Hex("#3E7CB1"), Color.Hex("#F2C230"), Color.Hex("#5B8C5A")];

    /// <summary>The rubber of a moving walkway.</summary>
    public static Color Belt => Color.Hex("#2E2A35");

    public static Color BeltMark => Color.Hex("#F2B33D");

    public static Color SignBoard => Color.Hex("#2B1E2F");

    public static Color SignText => Color.Hex("#FFF4E0");

    public static Color FanShirt => Color.Hex("#8E44AD");

    public static Color FanScarf => Color.Hex("#F2B33D");

    /// <summary>The pool of light a spotlight area throws on the floor.</summary>
    public static Color Spotlight => Color.Hex("#FFE7A3");

    public static Color Gate => Color.Hex("#2F6E6A");
}
