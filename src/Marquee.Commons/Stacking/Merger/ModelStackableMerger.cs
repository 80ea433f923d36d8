using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>
/// A table of cells where carried items combine: an item brought to the table that matches one lying in a cell
/// merges with it, and a moment later their result appears and takes a free cell, or merges again. Unmatched items
/// are laid into free cells, and items near the character can be picked back up. A result that finds every cell
/// taken waits at the merge point for the first cell that frees (or a match), so nothing is ever lost.
/// </summary>
public sealed class ModelStackableMerger : ProgressionBuilding
{
    /// <summary>What merges into what.</summary>
    public MergerConfiguration? configuration;

    /// <summary>How near a cell must be to the character, in the ground plane, to be picked up from.</summary>
    public float pickDistance = 1f;

    /// <summary>Real seconds the table ignores the character after a drop or a pick.</summary>
    public float timeout = 2f;

    /// <summary>Where merging items meet and results appear.</summary>
    public Transform? mergePoint;

    private readonly Action<ModelStack> _onStack;
    private readonly List<MergerCell> _cells = [];
    private readonly MergerQueue _queue;
    private double _cooldownTime;

    public ModelStackableMerger()
    {
        _onStack = OnStack;
        _queue = new MergerQueue(this);
    }

    /// <summary>The enabled cells, in the order they joined; "first" means first here.</summary>
    public IReadOnlyList<MergerCell> Cells => _cells;

    /// <summary>Results waiting at the merge point for a free cell or a match, oldest first.</summary>
    public IReadOnlyList<ModelStackable> Waiting => _queue.Items;

    /// <summary>Bound to the table's stack zone.</summary>
    public Observable<ModelStack> ChannelStack { get; } = new();

    /// <summary>Fired when a result appears.</summary>
    public Observable MergeFx { get; } = new();

    /// <summary>Where merging items meet: <see cref="mergePoint"/>, else the table itself.</summary>
    public Transform MergePoint => mergePoint ?? Transform;

    /// <summary>A result of <paramref name="kind"/> appears at the merge point, then merges, takes a cell or waits.</summary>
    public void Appear(StackableDefinition kind, bool vibrate)
    {
        ArgumentNullException.ThrowIfNull(kind);
        MergeFx.Invoke();
        var item = kind.Spawn();
        item.Init(MergePoint);

        // Results already waiting come first: they were there before this one.
        _queue.Settle();
        _queue.Place(item, vibrate);
    }

    /// <summary>The first occupied cell holding <paramref name="kind"/>, or null.</summary>
    public MergerCell? Holding(StackableDefinition? kind)
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].Content is { } item && item.Definition == kind)
                return _cells[i];
        }

        return null;
    }

    /// <summary>The first free cell, or null.</summary>
    public MergerCell? FirstFree()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].IsFree)
                return _cells[i];
        }

        return null;
    }

    /// <summary>What two of <paramref name="kind"/> make, when they merge at all.</summary>
    public StackableDefinition? ResultOf(StackableDefinition? kind) => configuration?.ResultOf(kind);

    /// <summary>Two items meet at the merge point and vanish; their result comes after the pause.</summary>
    internal void Merge(ModelStackable fromCell, ModelStackable other, StackableDefinition result, bool vibrate)
    {
        var point = MergePoint.Position;
        fromCell.TweenRemove(point, vibrate);
        other.TweenRemove(point, false);
        MergeResult.Start(this, result, vibrate);
    }

    internal void Join(MergerCell cell)
    {
        if (!_cells.Contains(cell))
            _cells.Add(cell);
    }

    internal void Leave(MergerCell cell) => _cells.Remove(cell);

    protected override void Awake()
    {
        base.Awake();
        MergerContent.Check(this);
        ChannelStack.AddListener(_onStack);
    }

    protected override void Update() => _queue.Settle();

    private void OnStack(ModelStack stack)
    {
        if (Time.RealtimeSinceStartup < _cooldownTime || configuration is null)
            return;
        _queue.Settle();
        if (TryMerge(stack) || TryDrop(stack, configuration))
            return;
        TryPick(stack);
    }

    /// <summary>The lowest carried item whose kind lies on the table and merges.</summary>
    private bool TryMerge(ModelStack stack)
    {
        for (var i = 0; i < stack.Count; i++)
        {
            var kind = stack.Stack[i].Definition;
            if (ResultOf(kind) is not { } result || Holding(kind) is not { } cell)
                continue;
            stack.TryExtract(kind!, out var carried);
            Merge(cell.Pop()!, carried!, result, stack.vibrate);
            return true;
        }

        return false;
    }

    private bool TryDrop(ModelStack stack, MergerConfiguration config)
    {
        if (FirstFree() is not { } cell || !stack.TryExtractAny(config.Sources, out var item))
            return false;
        cell.Push(item!);
        _cooldownTime = Time.RealtimeSinceStartup + timeout;
        return true;
    }

    private void TryPick(ModelStack stack)
    {
        var at = stack.Transform.Position;
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            if (cell.Content is not { Definition: { } kind } || !Helper.WithinRadius(cell.Transform.Position, at, pickDistance) || !stack.CanAccept(kind))
                continue;
            stack.Append(cell.Pop()!);
            _cooldownTime = Time.RealtimeSinceStartup + timeout;
            return;
        }
    }
}
