using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>A level's pay-as-you-stand areas as its build places them, one per node, for its expensive buildings.</summary>
public sealed class PartialAreas(ModelUpgradeTriggerPartial template)
{
    private readonly Dictionary<ProgressionNode, ModelUpgradeTriggerPartial> _placed = [];

    /// <summary>The area of each node placed so far; the quest tasks point their arrows at them.</summary>
    public IReadOnlyDictionary<ProgressionNode, ModelUpgradeTriggerPartial> Placed => _placed;

    /// <summary>
    /// Places the area paying toward <paramref name="node"/>'s next level at <paramref name="at"/>, titled
    /// <paramref name="label"/>. The template is given the area's fields first, so the area has them as it wakes.
    /// </summary>
    public ModelUpgradeTriggerPartial Place(ProgressionNode node, string label, string icon, Vector3 at)
    {
        template.node = node;
        template.label = label;
        template.icon = icon;
        var area = GameObject.Instantiate(template);
        area.GameObject.Name = "Deposit " + label;
        area.Transform.Position = at;
        return _placed[node] = area;
    }
}
