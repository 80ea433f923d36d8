using System.Text.Json.Serialization;
using Marquee.Game.Statistics;

namespace Marquee.Desktop.Running;

/// <summary>What was played during the run: levels finished, the cinema's counts, balances and node levels at the end.</summary>
internal sealed record RunReportGameplay : RunReportCounts
{
    public RunReportGameplay(GameCounts counts)
        : base(counts)
    {
        CoinsOnPiles = counts.CoinsOnPiles;
        CoinsLostWithUnload = counts.CoinsLostWithUnload;
    }

    [JsonPropertyName("levelsFinished")]
    public int LevelsFinished { get; init; }

    /// <summary>Simulated seconds at which each level finished during this run, in order.</summary>
    [JsonPropertyName("levelFinishedAtSeconds")]
    public IReadOnlyList<double> LevelFinishedAtSeconds { get; init; } = [];

    /// <summary>The run's figures as each level finished, in order.</summary>
    [JsonPropertyName("levels")]
    public IReadOnlyList<RunReportLevel> Levels { get; init; } = [];

    [JsonPropertyName("coinsOnPiles")]
    [JsonPropertyOrder(1)]
    public int CoinsOnPiles { get; init; }

    [JsonPropertyName("coinsLostWithUnload")]
    [JsonPropertyOrder(1)]
    public int CoinsLostWithUnload { get; init; }

    /// <summary>Currency guid to the player's balance.</summary>
    [JsonPropertyName("balances")]
    [JsonPropertyOrder(1)]
    public IReadOnlyDictionary<string, int> Balances { get; init; } = new Dictionary<string, int>();

    /// <summary>Progression node name to its level, for every node met during the run.</summary>
    [JsonPropertyName("nodeLevels")]
    [JsonPropertyOrder(1)]
    public IReadOnlyDictionary<string, int> NodeLevels { get; init; } = new Dictionary<string, int>();
}
