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

    private void Up(int i, Entry entry)
    {
        // The arrays in locals: a write through a field would make the compiler load them again at every step.
        var entries = _entries;
        var slots = _slot;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            var above = entries[parent];
            if (entry.Key >= above.Key)
                break;
            entries[i] = above;
            slots[above.Cell] = i;
            i = parent;
        }

        entries[i] = entry;
        slots[entry.Cell] = i;
    }

    /// <summary>
    /// Sifts <paramref name="entry"/> down from the root. The hole first goes all the way down along the lower children, which needs no
    /// guess of where it stops, then the entry climbs back up that path past every child not below it: where a swapping heap would
    /// have stopped. Which child is lower is picked without a branch.
    /// </summary>
    private void Down(Entry entry)
    {
        var entries = _entries;
        var slots = _slot;
        var count = Count;
        var i = 0;
        var left = 1;
        while (left + 1 < count)
        {
            var best = left + (entries[left + 1].Key < entries[left].Key ? 1 : 0);
            var below = entries[best];
            entries[i] = below;
            slots[below.Cell] = i;
            i = best;
            left = 2 * i + 1;
        }

        if (left < count)
        {
            var below = entries[left];
            entries[i] = below;
            slots[below.Cell] = i;
            i = left;
        }

        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            var above = entries[parent];
            if (above.Key < entry.Key)
                break;
            entries[i] = above;
            slots[above.Cell] = i;
            i = parent;
        }

        entries[i] = entry;
        slots[entry.Cell] = i;
    }

    private readonly record struct Entry(int Cell, ulong Key);
}
