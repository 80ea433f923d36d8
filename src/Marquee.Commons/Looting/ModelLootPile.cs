using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>
/// A one-time pile: it appears filled while its node is at level 0, and once collected it raises its node (which
/// saves that) and disappears for good, also in later runs.
/// </summary>
public sealed class ModelLootPile : ProgressionBuilding
{
    /// <summary>Units the pile holds.</summary>
    public int count;

    /// <summary>The pile that shows and collects them.</summary>
    public ModelLootableBatch? batch;

    private bool _done;

    protected override void Awake()
    {
        base.Awake();
        if (node is null || batch is null)
        {
            if (batch is null)
                Log.Warning("One-time loot pile has no pile to fill", this);
            _done = true;
            return;
        }

        if (node.NodeLevel.Value <= 0)
        {
            batch.Append(Transform, count);
            return;
        }

        _done = true;
        GameObject.Destroy(GameObject);
    }

    // Waits for a running collection to credit its coins: removing the pile earlier would drop the money with it.
    protected override void Update()
    {
        if (_done || batch is null || batch.Count > 0 || batch.IsCollecting)
            return;
        _done = true;
        node?.Upgrade();
        GameObject.Destroy(GameObject);
    }
}
