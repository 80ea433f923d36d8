namespace Marquee.Commons.Feedback;

/// <summary>
/// Names of the effects that answer what the player does with the common mechanics, as the sound player knows them and
/// <c>Sound.Play</c> takes them; played where the same moments pulse the vibration.
/// </summary>
public static class FeedbackSounds
{
    /// <summary>An item joins the player's stack.</summary>
    public const string Pickup = "pickup";

    /// <summary>An item leaves the player's stack for a shelf, a machine or a room.</summary>
    public const string Drop = "drop";

    /// <summary>A coin reaches the player.</summary>
    public const string Coin = "coin";

    /// <summary>Something is bought or upgraded.</summary>
    public const string Purchase = "purchase";

    /// <summary>A finished task is claimed.</summary>
    public const string Claim = "claim";

    /// <summary>A button or menu line is pressed.</summary>
    public const string Menu = "menu";
}
