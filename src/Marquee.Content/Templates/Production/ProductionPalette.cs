using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Production;

/// <summary>The back-of-house colours on top of the cinema's: timber, paint, props, snacks, the crew and the truck.</summary>
public static class ProductionPalette
{
    public static Color Timber => Color.Hex("#C8955A");

    public static Color TimberDark => Color.Hex("#93643A");

    public static Color Paint => Color.Hex("#3E7CB1");

    public static Color PaintLid => Color.Hex("#B8B8C0");

    /// <summary>A finished stage prop: a gilded star.</summary>
    public static Color Prop => Color.Hex("#F2B33D");

    public static Color Candy => Color.Hex("#E35D8C");

    public static Color Box => Color.Hex("#F28C28");

    public static Color Combo => Color.Hex("#7E5BA6");

    /// <summary>The crew's overalls.</summary>
    public static Color CrewShirt => Color.Hex("#5B8C5A");

    public static Color Truck => Color.Hex("#D9534F");

    public static Color TruckCab => Color.Hex("#E8D3B0");

    public static Color Tyre => Color.Hex("#1E1620");

    /// <summary>The yellow of the gate's arm and the dock's warning stripes.</summary>
    public static Color Hazard => Color.Hex("#F2C53D");

    public static Color Bin => Color.Hex("#4A4A5A");

    /// <summary>The work lamp over a bench while someone works there.</summary>
    public static Color Lamp => Color.Hex("#FFE28A");
}
