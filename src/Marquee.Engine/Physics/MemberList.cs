namespace Marquee.Engine.Physics;

/// <summary>
/// The members a per-runtime system walks each step. Members that leave while the system walks the list are
/// blanked and swept out afterwards, so a walk never skips or repeats anyone and nothing is allocated.
/// </summary>
internal sealed class MemberList<T> where T : class
{
    private readonly List<T?> _items = [];
    private int _walking;
    private bool _holes;

    public int Count => _items.Count;

    /// <summary>The member at a slot; null for one that left during the current walk.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_items.Contains(item))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index < 0)
            return;
        if (_walking > 0)
        {
            _items[index] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    /// <summary>Starts a walk: removals are deferred until <see cref="EndWalk"/>.</summary>
    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0 || !_holes)
            return;
        _items.RemoveAll(static item => item is null);
        _holes = false;
    }
}
