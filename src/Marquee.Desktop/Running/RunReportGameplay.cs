using System.Text.Json.Serialization;

namespace Marquee.Desktop.Running;

/// <summary>What was played during the run: levels finished, the cinema's counts, balances and node levels at the end.</summary>
internal sealed record RunReportGameplay
{
    [JsonPropertyName("levelsFinished")]
    public int LevelsFinished { get; init; }

    /// <summary>Simulated seconds at which each level finished during this run, in order.</summary>
    [JsonPropertyName("levelFinishedAtSeconds")]
    public IReadOnlyList<double> LevelFinishedAtSeconds { get; init; } = [];

    /// <summary>The run's figures as each level finished, in order.</summary>
    [JsonPropertyName("levels")]
    public IReadOnlyList<RunReportLevel> Levels { get; init; } = [];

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

    [JsonPropertyName("coinsOnPiles")]
    public int CoinsOnPiles { get; init; }

    [JsonPropertyName("coinsLostWithUnload")]
    public int CoinsLostWithUnload { get; init; }

    /// <summary>Currency guid to the player's balance.</summary>
    [JsonPropertyName("balances")]
    public IReadOnlyDictionary<string, int> Balances { get; init; } = new Dictionary<string, int>();

    /// <summary>Progression node name to its level, for every node met during the run.</summary>
    [JsonPropertyName("nodeLevels")]
    public IReadOnlyDictionary<string, int> NodeLevels { get; init; } = new Dictionary<string, int>();
}
