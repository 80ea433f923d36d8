using Marquee.Core.MVVM;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Progression.Nodes;

/// <summary>
/// A model driven by a progression node: bindings on its object find the node's <c>NodeLevel</c> and
/// <c>NodeUpgraded</c> by those names, to show, hide or animate parts as the level changes.
/// </summary>
public class ProgressionBuilding : ModelBehaviour
{
    /// <summary>The node this building follows.</summary>
    public ProgressionNode? node;

    protected ObservableData<int>? NodeLevel => node?.NodeLevel;

    protected Observable? NodeUpgraded => node?.NodeUpgraded;

    /// <summary>Derived buildings that override this call the base, so a missing node is reported.</summary>
    protected override void Awake()
    {
        if (node is null)
            Log.Warning($"{GetType().Name} has no progression node", this);
    }
}
