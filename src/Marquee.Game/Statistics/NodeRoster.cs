using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Core.DependencyManagement;

namespace Marquee.Game.Statistics;

/// <summary>The progression nodes met so far, through the upgrade areas and their parents; nodes outlive levels.</summary>
internal sealed class NodeRoster
{
    private readonly HashSet<ProgressionNode> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<ProgressionNode> _nodes = [];

    public static Filter<ModelUpgradeTrigger> UpgradeAreas => ModelUpgradeTrigger.Filter;

    public IReadOnlyList<ProgressionNode> Nodes => _nodes;

    public void Scan()
    {
        foreach (var area in UpgradeAreas)
        {
            for (var node = area.node; node is not null && _seen.Add(node); node = node.parent)
                _nodes.Add(node);
        }
    }
}
