namespace Marquee.Game.Statistics;

/// <summary>What the cinema has done since the counting began; the statistics service keeps it current.</summary>
public sealed class GameCounts
{
    public int QuestsCompleted { get; internal set; }

    /// <summary>Seats the desk sold to visitors.</summary>
    public int TicketsSold { get; internal set; }

    /// <summary>Screenings that ran to their end.</summary>
    public int FilmsScreened { get; internal set; }

    /// <summary>Visitors who watched their film to its end and stood up.</summary>
    public int VisitorsServed { get; internal set; }

    /// <summary>Coins that visitors dropped on coin piles (tickets and snacks).</summary>
    public int CoinsPaidByVisitors { get; internal set; }

    /// <summary>Visitors' coins the player collected off the piles, before the income factor.</summary>
    public int CoinsCollected { get; internal set; }

    /// <summary>Visitors' coins still lying on piles.</summary>
    public int CoinsOnPiles { get; internal set; }

    /// <summary>Visitors' coins that were on a pile when its level was unloaded.</summary>
    public int CoinsLostWithUnload { get; internal set; }
}
