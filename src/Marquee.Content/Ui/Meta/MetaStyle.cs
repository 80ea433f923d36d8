using Marquee.Engine.Rendering;

namespace Marquee.Content.Ui.Meta;

/// <summary>The menus' sizes, colours and sprites, on top of the HUD's: cards, income, boosters, the wheel, the intermission.</summary>
public static class MetaStyle
{
    /// <summary>Menus drop in above the film collection and below the film popup.</summary>
    public const int MenuSortingOrder = 25;

    /// <summary>The booster cards sit with the HUD's panels.</summary>
    public const int BoosterSortingOrder = 12;

    /// <summary>The intermission covers everything but the loading curtain.</summary>
    public const int IntermissionSortingOrder = 40;

    /// <summary>Roundness of the menus' windows.</summary>
    public const float WindowRadius = 24f;

    /// <summary>Roundness of the rows and cards in them.</summary>
    public const float RowRadius = 14f;

    /// <summary>Room kept at a window's top for its heading and close button.</summary>
    public const float HeaderHeight = 84f;

    /// <summary>Side of a window's close button.</summary>
    public const float CloseSide = 56f;

    /// <summary>Gap around a window's contents.</summary>
    public const float Inset = 20f;

    /// <summary>The rewarded offer's symbol (an intermission to sit through, never an ad).</summary>
    public const string RewardedSprite = "ad";

    public const string BoosterSprite = "bolt";

    public const string ClockSprite = "clock";

    /// <summary>The caption of every rewarded button: what it costs, and that it costs no coins.</summary>
    public const string RewardedCaption = "<sprite name=ad> <b>FREE</b>";

    public static Color Rewarded => Color.Hex("#E0813C");

    public static Color Curtain => Color.Hex("#6E1423");

    public static Color CurtainFold => Color.Hex("#8E1B2A");

    public static Color Bulb => Color.Hex("#FFE7A3");
}
