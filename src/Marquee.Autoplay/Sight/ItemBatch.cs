using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A placed batch of items with one of its zones: where a character takes from it, or puts into it.</summary>
internal readonly record struct ItemBatch(ModelStackableBatch Batch, Bounds Zone)
{
    public StackableDefinition? Kind => Batch.definition;

    public bool HasItems => Batch.Amount.Value > 0;

    /// <summary>Room left for items put in.</summary>
    public int FreeSlots => Math.Max(0, Batch.FreeSlots);
}
