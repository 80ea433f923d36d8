using System.Text.Json.Serialization;

namespace Marquee.Desktop.Running;

/// <summary>
/// The run's figures at the moment one level ended, counted from the start of the run, so each level's share can
/// be told apart from the levels played after it.
/// </summary>
internal sealed record RunReportLevel
{
    /// <summary>The zero-based number of the level that ended.</summary>
    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("finishedAtSeconds")]
    public double FinishedAtSeconds { get; init; }

    [JsonPropertyName("questsCompleted")]
    public int QuestsCompleted { get; init; }

    [JsonPropertyName("ticketsSold")]
    public int TicketsSold { get; init; }

    [JsonPropertyName("filmsScreened")]
    public int FilmsScreened { get; init; }

    [JsonPropertyName("visitorsServed")]
    public int VisitorsServed { get; init; }

    [JsonPropertyName("coinsPaidByVisitors")]
    public int CoinsPaidByVisitors { get; init; }

    [JsonPropertyName("coinsCollected")]
    public int CoinsCollected { get; init; }

    /// <summary>Currency guid to the player's balance as the level ended.</summary>
    [JsonPropertyName("balances")]
    public IReadOnlyDictionary<string, int> Balances { get; init; } = new Dictionary<string, int>();
}
