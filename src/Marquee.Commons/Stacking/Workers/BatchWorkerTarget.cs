using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>Marks a batch hired workers deliver to; the highest priority that wants a carried kind is served first.</summary>
public sealed class BatchWorkerTarget : Behaviour
{
    /// <summary>Workers carrying this batch's kind go to the target of the highest priority that is not full.</summary>
    public int priority;

    private ModelStackableBatch? _batch;

    public static Filter<BatchWorkerTarget> Filter => Locator.Filter<BatchWorkerTarget>();

    /// <summary>The batch on the same object; cached once found.</summary>
    public ModelStackableBatch? Batch => _batch ??= GetComponent<ModelStackableBatch>();

    /// <summary>Where a worker stands to put in: the batch's push point, else the batch itself.</summary>
    public Vector3 UnstackPoint => (Batch?.pushPoint ?? Transform).Position;

    /// <summary>The kind the batch takes.</summary>
    public StackableDefinition? RequiredStackable => Batch?.definition;

    protected override void Awake()
    {
        if (Batch is null)
            Log.Warning("Worker target has no batch on its object: workers never deliver to it", this);
        else if (Batch.pushPoint is null)
            Log.Warning("Worker target's batch has no push point: workers stand at the batch itself", this);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
