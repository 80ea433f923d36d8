using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels;

/// <summary>A level's upgrade areas as its build places them, one per node, all filling in the level's time.</summary>
public sealed class UpgradeAreas(ModelUpgradeTrigger template, float seconds)
{
    private readonly Dictionary<ProgressionNode, ModelUpgradeTrigger> _placed = [];

    /// <summary>The area of each node placed so far; the quest tasks point their arrows at them.</summary>
    public IReadOnlyDictionary<ProgressionNode, ModelUpgradeTrigger> Placed => _placed;

    /// <summary>Places the area that buys <paramref name="node"/>'s next level at <paramref name="at"/>, titled <paramref name="label"/>.</summary>
    public ModelUpgradeTrigger Place(ProgressionNode node, string label, string icon, Vector3 at) =>
        _placed[node] = UpgradeMarkerTemplate.Place(template, node, label, icon, at, seconds);
}
