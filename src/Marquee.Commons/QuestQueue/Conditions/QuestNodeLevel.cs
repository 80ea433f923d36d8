using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Done when a progression node has reached a level: "build the desk", "hire the cashier".</summary>
public sealed class QuestNodeLevel : AQuest
{
    /// <summary>The node.</summary>
    public ProgressionNode? node;

    /// <summary>The level the node must have at least.</summary>
    public int nodeLevelReq = 1;

    public override bool Done => !Missing(node, nameof(node)) && node!.NodeLevel.Value >= nodeLevelReq;
}
