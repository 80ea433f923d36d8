using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>
/// Walks the load to the target of the highest priority that wants a carried kind and is not full; a target that
/// stays full is given up after the worker's patience, and a load nobody wants goes to the recycle point.
/// </summary>
public sealed class SWorkerDeliver : SWorkerAbstract
{
    public static Filter<BatchWorkerTarget> Filter => BatchWorkerTarget.Filter;

    /// <summary>The target chosen, or null.</summary>
    public BatchWorkerTarget? Current { get; private set; }

    /// <summary>Game time of the last frame a target was valid; 0 on entry, so a load nobody wants leaves at once.</summary>
    public double LastAction { get; private set; }

    /// <summary>Seconds spent at full targets during this delivery; never reset within it.</summary>
    public float PatienceFull { get; private set; }

    public override void Enter()
    {
        Current = null;
        LastAction = 0;
        PatienceFull = 0f;
    }

    public override Vector3 GetTarget()
    {
        var worker = Context;
        if (worker.Load < 1)
        {
            ChangeState(worker.Step);
            return worker.Transform.Position;
        }

        var now = Time.GameTime;
        if (Recheck(worker))
        {
            LastAction = now;
            return Current!.UnstackPoint;
        }

        if (now > LastAction + worker.patienceSeconds)
            return (worker.RecyclePoint ?? worker.Transform).Position;
        return worker.Transform.Position;
    }

    private bool Recheck(ModelStackWorker worker)
    {
        if (Current is { } target)
        {
            if (!target.IsActiveAndEnabled || target.Batch is not { } batch)
            {
                Current = null;
            }
            else if (batch.IsFull.Value)
            {
                PatienceFull += Time.DeltaTime;
                if (PatienceFull > worker.patienceSeconds)
                    Current = null;
            }
            else if (!Holds(worker, target))
            {
                Current = null;
            }
        }

        Current ??= Best(worker);
        return Current is not null;
    }

    /// <summary>The not-full target of the highest priority for a carried kind; on a tie the last met (the earliest enabled).</summary>
    private static BatchWorkerTarget? Best(ModelStackWorker worker)
    {
        BatchWorkerTarget? best = null;
        var highest = int.MinValue;
        foreach (var target in Filter)
        {
            if (target.Batch is not { } batch || batch.IsFull.Value || !Holds(worker, target))
                continue;
            if (target.priority >= highest)
            {
                highest = target.priority;
                best = target;
            }
        }

        return best;
    }

    private static bool Holds(ModelStackWorker worker, BatchWorkerTarget target)
    {
        if (worker.Stack is not { } stack || target.RequiredStackable is not { } kind)
            return false;
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack.Stack[i].Definition == kind)
                return true;
        }

        return false;
    }
}
