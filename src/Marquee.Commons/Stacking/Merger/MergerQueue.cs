using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>
/// Where a merger's results go: into a merge with a match on the table, else into the first free cell, else into
/// a line at the merge point that is settled, oldest first, as soon as a cell frees or a match lies on the table.
/// </summary>
internal sealed class MergerQueue(ModelStackableMerger merger)
{
    private readonly List<ModelStackable> _waiting = [];
    private readonly List<bool> _vibrate = [];

    /// <summary>The results waiting, oldest first.</summary>
    public IReadOnlyList<ModelStackable> Items => _waiting;

    /// <summary>Merges, lays or lines up <paramref name="item"/>.</summary>
    public void Place(ModelStackable item, bool vibrate)
    {
        if (TryPlace(item, vibrate))
            return;
        _waiting.Add(item);
        _vibrate.Add(vibrate);
        LayOut();
    }

    /// <summary>Gives waiting results whatever the table now offers, oldest first, until nothing more moves.</summary>
    public void Settle()
    {
        if (_waiting.Count == 0)
            return;
        var moved = false;
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (!TryPlace(_waiting[i], _vibrate[i]))
                continue;
            _waiting.RemoveAt(i);
            _vibrate.RemoveAt(i);
            moved = true;

            // A merge may have freed a cell an older result can take: look again from the oldest.
            i = -1;
        }

        if (moved)
            LayOut();
    }

    private bool TryPlace(ModelStackable item, bool vibrate)
    {
        var kind = item.Definition;
        if (merger.ResultOf(kind) is { } result && merger.Holding(kind) is { } cell)
        {
            merger.Merge(cell.Pop()!, item, result, vibrate);
            return true;
        }

        if (merger.FirstFree() is not { } free)
            return false;
        free.Push(item);
        return true;
    }

    /// <summary>Waiting results stand one on another at the merge point, the oldest at the bottom.</summary>
    private void LayOut()
    {
        var point = merger.MergePoint;
        var height = 0f;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var item = _waiting[i];
            item.Transform.SetPositionAndRotation(point.Position + (point.Up * height), point.Rotation);
            height += item.height;
        }
    }
}
