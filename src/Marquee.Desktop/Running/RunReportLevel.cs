using System.Text.Json.Serialization;
using Marquee.Game.Statistics;

namespace Marquee.Desktop.Running;

/// <summary>
/// The run's figures at the moment one level ended, counted from the start of the run, so each level's share can
/// be told apart from the levels played after it.
/// </summary>
internal sealed record RunReportLevel : RunReportCounts
{
    public RunReportLevel(GameCounts counts)
        : base(counts)
    {
    }

    /// <summary>The zero-based number of the level that ended.</summary>
    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("finishedAtSeconds")]
    public double FinishedAtSeconds { get; init; }

    /// <summary>Currency guid to the player's balance as the level ended.</summary>
    [JsonPropertyName("balances")]
    [JsonPropertyOrder(1)]
    public IReadOnlyDictionary<string, int> Balances { get; init; } = new Dictionary<string, int>();
}
