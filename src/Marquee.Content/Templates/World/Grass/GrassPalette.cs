using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.World.Grass;

/// <summary>The greens of the lawns outside, warm enough to sit beside the cinema's reds and golds.</summary>
public static class GrassPalette
{
    public static Color Lawn => Color.Hex("#3F6B34");

    /// <summary>The paving round a lawn.</summary>
    public static Color Pavement => Color.Hex("#8A8073");

    /// <summary>The blades, one drawn per tuft.</summary>
    public static Color[] Blades => [Color.Hex("#6E9E45"), Color.Hex("#86B04F"), Color.Hex("#5C8A3C")];
}
