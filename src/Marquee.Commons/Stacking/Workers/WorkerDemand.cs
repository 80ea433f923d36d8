using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.DependencyManagement;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>
/// The kinds a worker is needed for: the targets' free slots summed per kind (a batch over capacity counts
/// against its kind), over the kinds the worker may carry and can lift at all. The buffers are kept, so asking
/// again every frame allocates nothing.
/// </summary>
internal sealed class WorkerDemand
{
    private readonly List<StackableDefinition> _kinds = [];
    private readonly List<int> _sums = [];
    private readonly List<bool> _required = [];

    /// <summary>Works the needed kinds out afresh; true when there is at least one.</summary>
    public bool Compute(ModelStackWorker worker, Filter<BatchWorkerTarget> targets)
    {
        _kinds.Clear();
        _sums.Clear();
        _required.Clear();
        var capacity = worker.Stack?.Capacity ?? 0;
        var any = false;
        foreach (var target in targets)
        {
            if (target.Batch is not { definition: { } kind } batch)
                continue;
            if (Array.IndexOf(worker.loadVariants, kind) < 0 || kind.weight > capacity)
                continue;
            var slot = Slot(kind);
            _sums[slot] += batch.FreeSlots;
            if (_sums[slot] > 0)
            {
                _required[slot] = true;
                any = true;
            }
        }

        return any;
    }

    /// <summary>Whether the last <see cref="Compute"/> found <paramref name="kind"/> needed.</summary>
    public bool Requires(StackableDefinition? kind)
    {
        if (kind is null)
            return false;
        var slot = _kinds.IndexOf(kind);
        return slot >= 0 && _required[slot];
    }

    private int Slot(StackableDefinition kind)
    {
        var slot = _kinds.IndexOf(kind);
        if (slot >= 0)
            return slot;
        _kinds.Add(kind);
        _sums.Add(0);
        _required.Add(false);
        return _kinds.Count - 1;
    }
}
