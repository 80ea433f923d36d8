namespace Marquee.Game.Sounds;

/// <summary>Names of the cinema's feedback effects, as the window's synthesiser knows them and <c>Sound.Play</c> takes them.</summary>
public static class SoundEffects
{
    /// <summary>An item lands on a stack.</summary>
    public const string StackLand = "stack";

    /// <summary>A coin arrives at the player.</summary>
    public const string Coin = "coin";

    /// <summary>Something is bought or upgraded.</summary>
    public const string Purchase = "purchase";

    /// <summary>A ticket is sold at the desk.</summary>
    public const string TicketSale = "ticket";

    /// <summary>A popup or panel opens.</summary>
    public const string Popup = "popup";
}
