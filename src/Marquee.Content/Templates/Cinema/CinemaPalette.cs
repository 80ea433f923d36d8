using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Cinema;

/// <summary>The cinema's own colours, on top of the shared palette: wood, velvet, brass, film and the staff's shirts.</summary>
public static class CinemaPalette
{
    public static Color Carpet => Color.Hex("#5E1F2A");

    /// <summary>The lobby carpet's darker squares.</summary>
    public static Color CarpetShade => Color.Hex("#843839");

    public static Color Runner => Color.Hex("#A33A3A");

    public static Color WallShade => Color.Hex("#C9A777");

    public static Color Wood => Color.Hex("#8A5A3B");

    public static Color WoodDark => Color.Hex("#5C3A26");

    public static Color Brass => Color.Hex("#D9A441");

    public static Color Velvet => Color.Hex("#B8323F");

    public static Color VelvetDark => Color.Hex("#6E1A24");

    /// <summary>A seat a snacker left behind: the velvet gone dull.</summary>
    public static Color Stained => Color.Hex("#7A5A3A");

    public static Color Screen => Color.Hex("#CFC8B8");

    public static Color ScreenLit => Color.Hex("#FFF6D8");

    public static Color Kernel => Color.Hex("#FFF1C4");

    public static Color Cup => Color.Hex("#D94040");

    public static Color Coin => Color.Hex("#F2B33D");

    public static Color CoinFace => Color.Hex("#C98A1E");

    public static Color Reel => Color.Hex("#3A3A44");

    public static Color ReelHub => Color.Hex("#B8B8C0");

    public static Color FilmStrip => Color.Hex("#6B4A2E");

    /// <summary>The floor markers' plate.</summary>
    public static Color Plate => Color.Hex("#2B1E2F");

    public static Color Steel => Color.Hex("#4B3B5C");

    public static Color Plant => Color.Hex("#4F7A3A");

    public static Color Ink => Color.Hex("#2B1E2F");

    public static Color Cream => Color.Hex("#FFF4E0");

    public static Color PlayerShirt => Color.Hex("#F28C28");

    public static Color CashierShirt => Color.Hex("#2F6E6A");

    public static Color CleanerShirt => Color.Hex("#4A7BB7");

    /// <summary>The shirts visitors come in, one drawn per visit.</summary>
    public static Color[] VisitorShirts =>
    [
        Color.Hex("#D9534F"), Color.Hex("#5B8C5A"), Color.Hex("#E0A33A"), Color.Hex("#7E5BA6"),
        Color.Hex("#3E7CB1"), Color.Hex("#C9657F"), Color.Hex("#E8D3B0"), Color.Hex("#4A4A5A"),
    ];
}
