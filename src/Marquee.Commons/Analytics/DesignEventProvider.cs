using System.Globalization;
using System.Text;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Diagnostics;

namespace Marquee.Commons.Analytics;

/// <summary>Sends quest completions and node upgrades as named design events to the engine's design-event sink.</summary>
public sealed class DesignEventProvider : AAnalyticsProvider
{
    /// <summary>Level, quest index and the quest's analytics name.</summary>
    public const string QuestCompletedFormat = "QuestCompleted:{0}_{1}_{2}";

    /// <summary>Node asset name and its new level.</summary>
    public const string NodeUpgradedFormat = "NodeUpgraded:{0}:{1}";

    private static readonly CompositeFormat QuestCompleted = CompositeFormat.Parse(QuestCompletedFormat);
    private static readonly CompositeFormat NodeUpgraded = CompositeFormat.Parse(NodeUpgradedFormat);

    /// <summary>The design event id of a payload, or null for a payload this provider does not send.</summary>
    public static string? EventId<T>(T payload) where T : class => payload switch
    {
        EventQuestCompleted quest => string.Format(CultureInfo.InvariantCulture, QuestCompleted, quest.Level, quest.Step, quest.Name),
        EventNodeUpgraded node => string.Format(CultureInfo.InvariantCulture, NodeUpgraded, node.Name, node.Level),
        _ => null,
    };

    public override void Send<T>(T payload)
    {
        if (EventId(payload) is { } id)
            DesignEvents.Send(id);
    }
}
