namespace Marquee.Engine.Navigation;

/// <summary>
/// The open set of the path search: a binary min-heap of cell indices by estimated total cost, ties going to the cell
/// farther from the start (which keeps the search on one straight front). Knows each cell's slot so a cost can be lowered in place.
/// </summary>
internal sealed class CellHeap
{
    private int[] _cells = [];
    private float[] _f = [];
    private float[] _g = [];
    private int[] _slot = [];

    public int Count { get; private set; }

    public void Reserve(int cells)
    {
        if (_slot.Length >= cells)
            return;
        _cells = new int[cells];
        _f = new float[cells];
        _g = new float[cells];
        _slot = new int[cells];
    }

    public void Clear() => Count = 0;

    public void Push(int cell, float f, float g)
    {
        var i = Count++;
        _cells[i] = cell;
        _f[i] = f;
        _g[i] = g;
        _slot[cell] = i;
        Up(i);
    }

    /// <summary>Lowers the cost of a cell already in the heap.</summary>
    public void Decrease(int cell, float f, float g)
    {
        var i = _slot[cell];
        _f[i] = f;
        _g[i] = g;
        Up(i);
    }

    public int Pop()
    {
        var top = _cells[0];
        Count--;
        if (Count > 0)
        {
            Move(Count, 0);
            Down(0);
        }

        return top;
    }

    private bool Before(int a, int b) => _f[a] < _f[b] || (_f[a] == _f[b] && _g[a] > _g[b]);

    private void Up(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Before(i, parent))
                return;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            var left = 2 * i + 1;
            if (left >= Count)
                return;
            var best = left + 1 < Count && Before(left + 1, left) ? left + 1 : left;
            if (!Before(best, i))
                return;
            Swap(i, best);
            i = best;
        }
    }

    private void Move(int from, int to)
    {
        _cells[to] = _cells[from];
        _f[to] = _f[from];
        _g[to] = _g[from];
        _slot[_cells[to]] = to;
    }

    private void Swap(int a, int b)
    {
        (_cells[a], _cells[b]) = (_cells[b], _cells[a]);
        (_f[a], _f[b]) = (_f[b], _f[a]);
        (_g[a], _g[b]) = (_g[b], _g[a]);
        _slot[_cells[a]] = a;
        _slot[_cells[b]] = b;
    }
}
