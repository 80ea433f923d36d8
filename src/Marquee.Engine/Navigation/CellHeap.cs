namespace Marquee.Engine.Navigation;

/// <summary>
/// The open set of the path search: a binary min-heap of cell indices by estimated total cost, ties going to the cell
/// farther from the start (which keeps the search on one straight front). Knows each cell's slot so a cost can be lowered in place.
/// Entries move into a hole instead of being swapped; the comparisons, and so the order, are those of a swapping heap.
/// Both costs are folded into one key that orders as the pair does, so a comparison is one integer comparison the processor
/// need not guess: the bits of a non-negative float order as the float does.
/// </summary>
internal sealed class CellHeap
{
    private Entry[] _entries = [];
    private int[] _slot = [];

    public int Count { get; private set; }

    public void Reserve(int cells)
    {
        if (_slot.Length >= cells)
            return;
        _entries = new Entry[cells];
        _slot = new int[cells];
    }

    public void Clear() => Count = 0;

    /// <summary>Adds a cell by its estimated total cost <paramref name="f"/> and its cost so far <paramref name="g"/>, both non-negative.</summary>
    public void Push(int cell, float f, float g) => Up(Count++, new Entry(cell, Key(f, g)));

    /// <summary>Lowers the cost of a cell already in the heap.</summary>
    public void Decrease(int cell, float f, float g) => Up(_slot[cell], new Entry(cell, Key(f, g)));

    public int Pop()
    {
        var top = _entries[0].Cell;
        Count--;
        if (Count > 0)
            Down(_entries[Count]);
        return top;
    }

    /// <summary>Lower total cost first; for equal totals, the higher cost so far.</summary>
    private static ulong Key(float f, float g) => ((ulong)BitConverter.SingleToUInt32Bits(f) << 32) | ~BitConverter.SingleToUInt32Bits(g);

    private static bool Before(in Entry a, in Entry b) => a.Key < b.Key;

    private void Up(int i, Entry entry)
    {
        var entries = _entries;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Before(entry, entries[parent]))
                break;
            Place(i, entries[parent]);
            i = parent;
        }

        Place(i, entry);
    }

    /// <summary>Sifts <paramref name="entry"/> down from the root.</summary>
    private void Down(Entry entry)
    {
        var entries = _entries;
        var count = Count;
        var i = 0;
        while (true)
        {
            var left = 2 * i + 1;
            if (left >= count)
                break;
            var best = left + 1 < count && Before(entries[left + 1], entries[left]) ? left + 1 : left;
            if (!Before(entries[best], entry))
                break;
            Place(i, entries[best]);
            i = best;
        }

        Place(i, entry);
    }

    private void Place(int i, in Entry entry)
    {
        _entries[i] = entry;
        _slot[entry.Cell] = i;
    }

    private readonly record struct Entry(int Cell, ulong Key);
}
