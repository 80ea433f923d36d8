using Marquee.Commons.Stacking.Batches;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Production;

/// <summary>Stands in for the player at the store shelves: every <see cref="Interval"/> seconds one item off each shelf that has any.</summary>
internal sealed class ShelfClearer : Behaviour
{
    /// <summary>Seconds between two rounds of the shelves.</summary>
    public const float Interval = 1.5f;

    private ModelStackableBatch[] _shelves = [];
    private float _timer;

    /// <summary>Items taken so far.</summary>
    public int Taken { get; private set; }

    public void Clear(ModelStackableBatch[] shelves) => _shelves = shelves;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < Interval)
            return;
        _timer = 0f;
        for (var i = 0; i < _shelves.Length; i++)
        {
            if (_shelves[i].Pop() is not { } item)
                continue;
            item.Remove();
            Taken++;
        }
    }
}
