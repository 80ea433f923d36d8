using Marquee.Commons.Analytics;

namespace Marquee.Game.Statistics;

/// <summary>Hears the quest queue's completion events, as any analytics provider does, and counts them.</summary>
public sealed class QuestCompletionCounter : AAnalyticsProvider
{
    public int Completed { get; private set; }

    public override void Send<T>(T payload)
    {
        if (payload is EventQuestCompleted)
            Completed++;
    }
}
