using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>A free upgrade handed out by the tutorial: every evaluation upgrades the node and the task is done.</summary>
public sealed class QuestNodeUpgrader : AQuest
{
    /// <summary>The node to upgrade.</summary>
    public ProgressionNode? node;

    /// <summary>Upgrades once per evaluation, so without an automatic claim the node rises each frame until claimed or at its top.</summary>
    public override bool Done
    {
        get
        {
            if (Missing(node, nameof(node)))
                return false;
            node!.Upgrade();
            return true;
        }
    }
}
