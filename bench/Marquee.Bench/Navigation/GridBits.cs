using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Bench.Navigation;

/// <summary>
/// The walkable cells packed 64 to a word, once by rows (along x) and once by columns (along z), so a straight run can be
/// scanned a word at a time for the first blocked cell or the first place where a wall beside the run ends.
/// Bits beyond the grid's edge are 0: outside counts as blocked. The game's search used these scans before its jump table;
/// the benchmark keeps them to compare with.
/// </summary>
internal sealed class GridBits
{
    private ulong[] _rows = [];
    private ulong[] _columns = [];
    private int _rowWords;
    private int _columnWords;
    private int _width;
    private int _depth;

    /// <summary>Packs the whole grid.</summary>
    public void Build(NavGrid grid)
    {
        _width = grid.Width;
        _depth = grid.Depth;
        _rowWords = (_width + 63) >> 6;
        _columnWords = (_depth + 63) >> 6;
        if (_rows.Length < _rowWords * _depth)
            _rows = new ulong[_rowWords * _depth];
        if (_columns.Length < _columnWords * _width)
            _columns = new ulong[_columnWords * _width];
        Refresh(grid, new CellRect(0, 0, _width - 1, _depth - 1));
    }

    /// <summary>Re-packs the rows and columns that cross <paramref name="changed"/>, after those cells were re-baked.</summary>
    public void Refresh(NavGrid grid, CellRect changed)
    {
        changed = changed.Intersect(new CellRect(0, 0, _width - 1, _depth - 1));
        var walkable = grid.Walkable;
        for (var z = changed.MinZ; z <= changed.MaxZ; z++)
        {
            var words = _rows.AsSpan(z * _rowWords, _rowWords);
            words.Clear();
            for (var x = 0; x < _width; x++)
            {
                if (walkable[z * _width + x] != 0)
                    words[x >> 6] |= 1UL << (x & 63);
            }
        }

        for (var x = changed.MinX; x <= changed.MaxX; x++)
        {
            var words = _columns.AsSpan(x * _columnWords, _columnWords);
            words.Clear();
            for (var z = 0; z < _depth; z++)
            {
                if (walkable[z * _width + x] != 0)
                    words[z >> 6] |= 1UL << (z & 63);
            }
        }
    }

    /// <summary>Along row z from x in direction dx: the first cell that is blocked or where a wall beside the row ends.</summary>
    public int ScanRow(int x, int z, int dx) =>
        Scan(Line(_rows, _rowWords, z, _depth), Line(_rows, _rowWords, z - 1, _depth), Line(_rows, _rowWords, z + 1, _depth), x, dx, _width);

    /// <summary>Along column x from z in direction dz: the first cell that is blocked or where a wall beside the column ends.</summary>
    public int ScanColumn(int x, int z, int dz) =>
        Scan(Line(_columns, _columnWords, x, _width), Line(_columns, _columnWords, x - 1, _width), Line(_columns, _columnWords, x + 1, _width), z, dz, _depth);

    private static ReadOnlySpan<ulong> Line(ulong[] bits, int words, int line, int lines) =>
        (uint)line < (uint)lines ? bits.AsSpan(line * words, words) : default;

    /// <summary>
    /// The first position from <paramref name="from"/> on in direction <paramref name="dir"/> that is blocked on the line, or
    /// free beside it where the previous position was not (a turn opens there). Returns <paramref name="length"/> or −1 past the ends.
    /// </summary>
    private static int Scan(ReadOnlySpan<ulong> line, ReadOnlySpan<ulong> a, ReadOnlySpan<ulong> b, int from, int dir, int length)
    {
        var words = (length + 63) >> 6;
        var w = from >> 6;
        var bit = from & 63;
        if (dir > 0)
        {
            for (; w < words; w++, bit = 0)
            {
                var stops = ~line[w] | Opens(a, w, words, 1) | Opens(b, w, words, 1);
                stops &= ulong.MaxValue << bit;
                if (stops != 0)
                    return Math.Min(length, (w << 6) + BitOperations.TrailingZeroCount(stops));
            }

            return length;
        }

        bit = 63 - bit;
        for (; w >= 0; w--, bit = 0)
        {
            var stops = ~line[w] | Opens(a, w, words, -1) | Opens(b, w, words, -1);
            stops &= ulong.MaxValue >> bit;
            if (stops != 0)
                return (w << 6) + 63 - BitOperations.LeadingZeroCount(stops);
        }

        return -1;
    }

    /// <summary>Bits free on a side line where the previous position along the run (one back against the direction) is not.</summary>
    private static ulong Opens(ReadOnlySpan<ulong> side, int w, int words, int dir)
    {
        if (side.IsEmpty)
            return 0;
        var current = side[w];
        ulong previous;
        if (dir > 0)
            previous = (current << 1) | (w > 0 ? side[w - 1] >> 63 : 0);
        else
            previous = (current >> 1) | (w + 1 < words ? side[w + 1] << 63 : 0);
        return current & ~previous;
    }
}
