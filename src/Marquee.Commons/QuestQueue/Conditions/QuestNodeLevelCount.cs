using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Counts a progression node's level towards a required level, with the panel's progress bar.</summary>
public sealed class QuestNodeLevelCount : AQuestCount
{
    /// <summary>The node.</summary>
    public ProgressionNode? node;

    /// <summary>The level that completes the task.</summary>
    public int nodeLevelReq = 1;

    public override int Current => Missing(node, nameof(node)) ? 0 : node!.NodeLevel.Value;

    public override int Target => nodeLevelReq;
}
