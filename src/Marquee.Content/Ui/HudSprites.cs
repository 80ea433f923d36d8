namespace Marquee.Content.Ui;

/// <summary>Names of the icon atlas's sprites the HUD draws, as images and inline text tags use them.</summary>
public static class HudSprites
{
    public const string Coin = "coin";
    public const string Ticket = "ticket";
    public const string FilmReel = "film_reel";
    public const string FilmCan = "film_can";
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Camera = "camera";
    public const string Clapper = "clapper";
    public const string Check = "check";
    public const string Cross = "cross";

    /// <summary>A filled disc, for round buttons and the joystick.</summary>
    public const string Circle = "circle";

    /// <summary>A thin circle outline.</summary>
    public const string Ring = "ring";

    /// <summary>A square with rounded corners, for panels, bars and buttons.</summary>
    public const string Rounded = "rounded";

    /// <summary>The inline tag that draws <paramref name="sprite"/> inside a text.</summary>
    public static string Inline(string sprite) => "<sprite name=" + sprite + ">";
}
