namespace Marquee.Desktop.Art;

/// <summary>Names of the atlas sprites, as content and inline text tags (&lt;sprite name=coin&gt;) use them.</summary>
internal static class IconNames
{
    public const string Coin = "coin";
    public const string Ticket = "ticket";
    public const string FilmReel = "film_reel";
    public const string FilmCan = "film_can";
    public const string Popcorn = "popcorn";
    public const string Soda = "soda";
    public const string Broom = "broom";
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Camera = "camera";
    public const string Clapper = "clapper";
    public const string Arrow = "arrow";
    public const string Check = "check";
    public const string Cross = "cross";
    public const string Plus = "plus";
    public const string Clock = "clock";

    /// <summary>The rewarded offer (an intermission to sit through); the name is what content has always called it.</summary>
    public const string Ad = "ad";
    public const string Bolt = "bolt";

    /// <summary>A plain white square: what untextured surfaces and UI rectangles sample.</summary>
    public const string White = "white";

    /// <summary>A soft round spot fading to nothing, for blob shadows.</summary>
    public const string Blob = "blob";

    /// <summary>A filled disc, for round buttons and radial fills.</summary>
    public const string Circle = "circle";

    /// <summary>A thin circle outline, for floor markers.</summary>
    public const string Ring = "ring";

    /// <summary>A white square with rounded corners, for panels and buttons.</summary>
    public const string Rounded = "rounded";
}
