using Marquee.Commons.Looting;

namespace Marquee.Commons.PassiveIncome;

/// <summary>One income card as the designer describes it: what it earns, how fast, and how much it can hold.</summary>
[Serializable]
public sealed class PassiveIncomeData
{
    /// <summary>Unique per card: its last collection is saved under "CollectTime" followed by this.</summary>
    public string saveKey = string.Empty;

    /// <summary>The card's name.</summary>
    public string title = string.Empty;

    /// <summary>Sprite shown on the card.</summary>
    public string icon = string.Empty;

    /// <summary>The currency the card earns.</summary>
    public LootableDefinition? currencyDefinition;

    /// <summary>Units earned per second of calendar time, also while the game is closed.</summary>
    public int incomePerSecond;

    /// <summary>The most the card holds; earning stops there until it is collected.</summary>
    public int capacity;
}
