using System.Numerics;
using Marquee.Core.DependencyManagement;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>
/// Walks to the fullest source of a kind some target still needs and waits in its take zone until the load is
/// complete; with nothing needed it idles at its own spot one unit from the chill point.
/// </summary>
public sealed class SWorkerCollect : SWorkerAbstract
{
    private readonly WorkerDemand _demand = new();

    public static Filter<BatchWorkerSource> Sources => BatchWorkerSource.Filter;

    public static Filter<BatchWorkerTarget> Targets => BatchWorkerTarget.Filter;

    /// <summary>The source chosen, or null.</summary>
    public BatchWorkerSource? Source { get; private set; }

    /// <summary>This worker's idle spot, relative to the chill point.</summary>
    public Vector3 ChillOffset { get; private set; }

    public override void Enter()
    {
        Source = null;
        ChillOffset = WorkerMath.RandomFlatDirection();
    }

    public override Vector3 GetTarget()
    {
        var worker = Context;
        if (IsComplete(worker))
        {
            ChangeState(worker.Step);
            return worker.Transform.Position;
        }

        if (Recheck(worker))
            return Source!.CollectPoint;
        return (worker.ChillPoint ?? worker.Transform).Position + ChillOffset;
    }

    /// <summary>A full load, or some load and nothing left to take here. An empty worker is never done.</summary>
    private bool IsComplete(ModelStackWorker worker)
    {
        var load = worker.Load;
        if (load <= 0 || worker.Stack is not { } stack)
            return false;
        return load >= stack.Capacity || (stack.Count > 0 && (Source?.Batch is not { } batch || batch.Amount.Value <= 0));
    }

    /// <summary>Keeps the source while it can fill the worker, else picks the fullest one of a needed kind.</summary>
    private bool Recheck(ModelStackWorker worker)
    {
        var capacity = worker.Stack?.Capacity ?? 0;
        if (Source is { } chosen && (!chosen.IsActiveAndEnabled || chosen.Batch is not { } held || held.TotalWeight < capacity))
            Source = null;
        if (Source is null && _demand.Compute(worker, Targets))
            Source = Fullest();
        return Source is not null;
    }

    /// <summary>The fullest non-empty source of a needed kind; on a tie the last met in the walk (the earliest enabled).</summary>
    private BatchWorkerSource? Fullest()
    {
        BatchWorkerSource? best = null;
        var most = int.MinValue;
        foreach (var source in Sources)
        {
            if (source.Batch is not { } batch || batch.IsEmpty.Value || !_demand.Requires(batch.definition))
                continue;
            if (batch.Amount.Value >= most)
            {
                most = batch.Amount.Value;
                best = source;
            }
        }

        return best;
    }
}
