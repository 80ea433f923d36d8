using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Studio;

/// <summary>The studio lot's colours, beside the cinema's: sound-stage greys, tungsten light, the crew's shirts.</summary>
public static class StudioPalette
{
    public static Color Stage => Color.Hex("#6B5A4A");

    public static Color StageEdge => Color.Hex("#3F342D");

    public static Color HallWall => Color.Hex("#8E8A94");

    public static Color HallShade => Color.Hex("#6E6A78");

    public static Color Canvas => Color.Hex("#D8CFC0");

    public static Color Rail => Color.Hex("#9AA0AA");

    public static Color Rig => Color.Hex("#2E2B33");

    /// <summary>A lamp switched off.</summary>
    public static Color LampOff => Color.Hex("#5A5560");

    /// <summary>A lamp switched on.</summary>
    public static Color LampOn => Color.Hex("#FFE9A8");

    /// <summary>The light a lamp throws, see-through.</summary>
    public static Color Beam => Color.Hex("#FFF2C2").WithAlpha(0.28f);

    public static Color OnAirDark => Color.Hex("#4A1C1C");

    public static Color OnAir => Color.Hex("#FF3B30");

    public static Color Slate => Color.Hex("#1E1E24");

    public static Color CrewShirt => Color.Hex("#3C8D7A");

    public static Color CameramanShirt => Color.Hex("#2E4A7A");

    public static Color FilmCan => Color.Hex("#7C8088");

    public static Color Costume => Color.Hex("#9B59B6");

    public static Color Scenery => Color.Hex("#5FA35A");
}
