using Marquee.Commons.Stacking.Batches;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Cinema;

/// <summary>Keeps the snack counters stocked: one item into each shelf that has room, every frame.</summary>
internal sealed class ShelfStocker : Behaviour
{
    private ModelStackableBatch[] _shelves = [];

    /// <summary>Items put on the shelves so far.</summary>
    public int Stocked { get; private set; }

    public void Stock(ModelStackableBatch[] shelves) => _shelves = shelves;

    protected override void Update()
    {
        for (var i = 0; i < _shelves.Length; i++)
        {
            var shelf = _shelves[i];
            if (shelf.FreeSlots <= 0)
                continue;
            shelf.Spawn(shelf.Transform);
            Stocked++;
        }
    }
}
