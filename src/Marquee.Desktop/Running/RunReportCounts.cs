using System.Text.Json.Serialization;
using Marquee.Game.Statistics;

namespace Marquee.Desktop.Running;

/// <summary>
/// The cinema's counts as the report gives them, for the whole run and at each level's end. The serializer writes a
/// derived record's own properties first: those that follow the counts carry a later <see cref="JsonPropertyOrderAttribute"/>.
/// </summary>
internal abstract record RunReportCounts
{
    protected RunReportCounts(GameCounts counts)
    {
        QuestsCompleted = counts.QuestsCompleted;
        TicketsSold = counts.TicketsSold;
        FilmsScreened = counts.FilmsScreened;
        VisitorsServed = counts.VisitorsServed;
        CoinsPaidByVisitors = counts.CoinsPaidByVisitors;
        CoinsCollected = counts.CoinsCollected;
    }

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
}
