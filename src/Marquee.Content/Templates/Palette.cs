/*
 * Each property calls Color.Hex on every read, so nothing is cached or shared.
 */
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates;

/// <summary>The warm cinema palette every scene draws from.</summary>
public static class Palette
{
    public static Color Floor => Color.Hex("#8C3B3B");

    public static Color Wall => Color.Hex("#E8D3B0");

    /// <summary>
    /// Upgrade discs, floating titles and building signs all take this colour.
    /// </summary>
    public static Color Gold => Color.Hex("#F2B33D");

    public static Color Curtain => Color.Hex("#7A1F2B");

    public static Color CurtainShade => Color.Hex("#4A1019");
}
