using Marquee.Engine.Navigation;

namespace Marquee.Tests.Engine.Navigation;

public sealed class CellHeapTests
{
    /// <summary>
    /// Costs drawn from a few values, so many cells tie exactly: which of them comes off first decides which of several equally short
    /// walks the search takes, and that must stay what a plain swapping heap gives.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Tied_cells_come_off_the_open_set_in_the_order_of_a_swapping_heap(int seed)
    {
        const int cells = 400;
        var random = new Random(seed);
        var heap = new CellHeap();
        heap.Reserve(cells);
        var reference = new SwappingHeap(cells);
        var inHeap = new bool[cells];
        var popped = new List<int>();
        var expected = new List<int>();
        for (var step = 0; step < 5000; step++)
        {
            var cell = random.Next(cells);
            var g = random.Next(4) * 0.5f;
            var f = g + random.Next(4);
            if (!inHeap[cell] && random.Next(3) > 0)
            {
                heap.Push(cell, f, g);
                reference.Push(cell, f, g);
                inHeap[cell] = true;
            }
            else if (inHeap[cell] && reference.Lowers(cell, f, g))
            {
                heap.Decrease(cell, f, g);
                reference.Decrease(cell, f, g);
            }
            else if (heap.Count > 0)
            {
                popped.Add(heap.Pop());
                expected.Add(reference.Pop());
                inHeap[popped[^1]] = false;
            }
        }

        while (heap.Count > 0)
        {
            popped.Add(heap.Pop());
            expected.Add(reference.Pop());
        }

        Assert.Equal(expected, popped);
    }

    /// <summary>The textbook heap: an entry swaps with its parent, or its lower child (the left one on a tie), while it should.</summary>
    private sealed class SwappingHeap(int cells)
    {
        private readonly (int Cell, float F, float G)[] _items = new (int, float, float)[cells];
        private readonly int[] _slot = new int[cells];
        private int _count;

        public bool Lowers(int cell, float f, float g) => Before((cell, f, g), _items[_slot[cell]]);

        public void Push(int cell, float f, float g)
        {
            _items[_count] = (cell, f, g);
            _slot[cell] = _count;
            Up(_count++);
        }

        public void Decrease(int cell, float f, float g)
        {
            _items[_slot[cell]] = (cell, f, g);
            Up(_slot[cell]);
        }

        public int Pop()
        {
            var top = _items[0].Cell;
            Swap(0, --_count);
            var i = 0;
            while (2 * i + 1 < _count)
            {
                var child = 2 * i + 1;
                if (child + 1 < _count && Before(_items[child + 1], _items[child]))
                    child++;
                if (!Before(_items[child], _items[i]))
                    break;
                Swap(i, child);
                i = child;
            }

            return top;
        }

        /// <summary>Lower total first; on equal totals, the higher cost so far.</summary>
        private static bool Before((int Cell, float F, float G) a, (int Cell, float F, float G) b) => a.F < b.F || (a.F == b.F && a.G > b.G);

        private void Up(int i)
        {
            while (i > 0 && Before(_items[i], _items[(i - 1) / 2]))
            {
                Swap(i, (i - 1) / 2);
                i = (i - 1) / 2;
            }
        }

        private void Swap(int a, int b)
        {
            (_items[a], _items[b]) = (_items[b], _items[a]);
            _slot[_items[a].Cell] = a;
            _slot[_items[b].Cell] = b;
        }
    }
}
