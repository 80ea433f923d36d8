using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Stacking.Points;

/// <summary>A built shelf whose batch has a fixed capacity; snack counters sell from one.</summary>
public sealed class ModelShowcase : ProgressionBuilding
{
    /// <summary>The shelf's batch.</summary>
    public ModelStackableBatch? batch;

    /// <summary>How many items the shelf holds.</summary>
    public int capacity;

    public static Filter<ModelShowcase> Filter => Locator.Filter<ModelShowcase>();

    protected override void Awake()
    {
        base.Awake();
        if (batch is null)
            Log.Warning("ModelShowcase has no batch", this);
        else
            batch.Capacity.Value = Math.Max(0, capacity);
        if (capacity < 0)
            Log.Warning($"ModelShowcase capacity is {capacity}: a capacity cannot be negative, 0 is used", this);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
