using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>Marks a batch hired workers may take from; they stand at its pop point, inside its take zone.</summary>
public sealed class BatchWorkerSource : Behaviour
{
    private ModelStackableBatch? _batch;

    public static Filter<BatchWorkerSource> Filter => Locator.Filter<BatchWorkerSource>();

    /// <summary>The batch on the same object; cached once found.</summary>
    public ModelStackableBatch? Batch => _batch ??= GetComponent<ModelStackableBatch>();

    /// <summary>Where a worker stands to take: the batch's pop point, else the batch itself.</summary>
    public Vector3 CollectPoint => (Batch?.popPoint ?? Transform).Position;

    protected override void Awake()
    {
        if (Batch is null)
            Log.Warning("Worker source has no batch on its object: workers never take from it", this);
        else if (Batch.popPoint is null)
            Log.Warning("Worker source's batch has no pop point: workers stand at the batch itself", this);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
