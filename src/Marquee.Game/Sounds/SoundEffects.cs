namespace Marquee.Game.Sounds;

/// <summary>
/// Names of the cinema's own effects and music, as the window's synthesiser knows them and <c>Sound.Play</c> takes them
/// (the common ones, coins and pick-ups, are the feedback sounds of the mechanics).
/// </summary>
public static class SoundEffects
{
    /// <summary>A ticket is sold at the desk.</summary>
    public const string TicketSale = "ticket";

    /// <summary>A popup or panel opens.</summary>
    public const string Popup = "popup";

    /// <summary>A new film joins the collection.</summary>
    public const string FilmUnlock = "film_unlock";

    /// <summary>The sting as a screening starts.</summary>
    public const string Screening = "screening";

    /// <summary>The clapper of a film shoot.</summary>
    public const string Shoot = "shoot";

    /// <summary>What every lobby theme's name starts with.</summary>
    public const string LobbyPrefix = "lobby:";

    /// <summary>The lobby theme of the level named <paramref name="level"/>: every level gets a theme of its own.</summary>
    public static string LobbyTheme(string level) => LobbyPrefix + level;
}
