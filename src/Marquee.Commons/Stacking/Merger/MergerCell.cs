using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>One place on a merge table; it holds at most one item and belongs to the nearest merger above it.</summary>
public sealed class MergerCell : Behaviour
{
    private ModelStackableMerger? _merger;
    private TweenHandle _ez;

    /// <summary>The nearest merger on this object or above it; cached once found.</summary>
    public ModelStackableMerger? Merger => _merger ??= GetComponentInParent<ModelStackableMerger>(includeInactive: true);

    /// <summary>The item lying here, or null.</summary>
    public ModelStackable? Content { get; private set; }

    public bool IsFree => Content is null;

    /// <summary>Lays <paramref name="item"/> here; it flies in from where it is.</summary>
    public void Push(ModelStackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Content = item;
        _ez = CellArrival.Start(item, Transform);
    }

    /// <summary>Takes the item out, stopping its flight in where it is; null when the cell is free.</summary>
    public ModelStackable? Pop()
    {
        _ez.Kill();
        _ez = default;
        var item = Content;
        Content = null;
        return item;
    }

    protected override void OnEnable() => Merger?.Join(this);

    protected override void OnDisable() => Merger?.Leave(this);
}
