using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>
/// The boxes of a measured collision list sorted into square ground cells, so that a patch asks only for the spheres
/// in the cells its own box covers: a crowd of two hundred walkers costs each curtain a handful of box tests instead of
/// two hundred. Cells are folded into a fixed number of buckets; a box spread over many cells is handed to every patch.
/// </summary>
internal sealed class ClothSphereGrid
{
    /// <summary>Lists this short are scanned whole: sorting them would cost more than it saves.</summary>
    public const int SmallList = 16;

    /// <summary>Side of a ground cell: about a character's reach, so a ball lies in one to four cells.</summary>
    private const float Cell = 2f;

    /// <summary>Buckets the cells fold into; a power of two.</summary>
    private const int Buckets = 256;

    /// <summary>Cells a box may cover before it is simply given to every patch.</summary>
    private const int MostCells = 9;

    private readonly int[] _start = new int[Buckets + 1];
    private readonly int[] _fill = new int[Buckets];
    private int[] _entries = [];
    private int[] _everywhere = [];
    private int _everywhereCount;
    private int[] _seen = [];
    private int _query;

    /// <summary>Sorts the first <paramref name="count"/> boxes into their cells.</summary>
    public void Build(Vector3[] low, Vector3[] high, int count)
    {
        Array.Clear(_start);
        _everywhereCount = 0;
        if (_seen.Length < count)
        {
            _seen = new int[count];
            _everywhere = new int[count];
            _query = 0;
        }

        var entries = 0;
        for (var k = 0; k < count; k++)
        {
            var (x0, z0, x1, z1) = Cells(low[k], high[k]);
            var cells = Span(x0, z0, x1, z1);
            if (cells > MostCells)
            {
                _everywhere[_everywhereCount++] = k;
                continue;
            }

            entries += (int)cells;
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                    _start[Bucket(x, z) + 1]++;
            }
        }

        for (var b = 0; b < Buckets; b++)
            _start[b + 1] += _start[b];
        // A ball lies in four cells at most: room for that, so a crowd milling about never grows the list.
        if (_entries.Length < entries)
            _entries = new int[Math.Max(entries * 2, count * 4)];
        Array.Copy(_start, _fill, Buckets);
        for (var k = 0; k < count; k++)
        {
            var (x0, z0, x1, z1) = Cells(low[k], high[k]);
            if (Span(x0, z0, x1, z1) > MostCells)
                continue;
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                    _entries[_fill[Bucket(x, z)]++] = k;
            }
        }
    }

    /// <summary>
    /// Writes into <paramref name="into"/> (grown when short) each sphere whose cells meet the box from
    /// <paramref name="min"/> to <paramref name="max"/>, once; returns how many. The caller still tests the boxes.
    /// </summary>
    public int Candidates(Vector3 min, Vector3 max, ref int[] into)
    {
        if (++_query == int.MaxValue)
        {
            Array.Clear(_seen);
            _query = 1;
        }

        var found = 0;
        for (var i = 0; i < _everywhereCount; i++)
            Add(_everywhere[i], ref into, ref found);
        var (x0, z0, x1, z1) = Cells(min, max);
        if (Span(x0, z0, x1, z1) > Buckets)
        {
            // A patch wider than the folded grid: every bucket, once.
            for (var e = 0; e < _start[Buckets]; e++)
                Add(_entries[e], ref into, ref found);
            return found;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var bucket = Bucket(x, z);
                for (var e = _start[bucket]; e < _start[bucket + 1]; e++)
                    Add(_entries[e], ref into, ref found);
            }
        }

        return found;
    }

    private void Add(int sphere, ref int[] into, ref int found)
    {
        if (_seen[sphere] == _query)
            return;
        _seen[sphere] = _query;
        if (found == into.Length)
            Array.Resize(ref into, Math.Max(8, into.Length * 2));
        into[found++] = sphere;
    }

    private static long Span(int x0, int z0, int x1, int z1) => (long)(x1 - x0 + 1) * (z1 - z0 + 1);

    private static (int X0, int Z0, int X1, int Z1) Cells(Vector3 low, Vector3 high) =>
        (CellOf(low.X), CellOf(low.Z), CellOf(high.X), CellOf(high.Z));

    /// <summary>The cell of a coordinate; far-off or broken values land in the outermost cells rather than overflow.</summary>
    private static int CellOf(float coordinate)
    {
        var cell = MathF.Floor(coordinate / Cell);
        return float.IsNaN(cell) ? 0 : (int)Math.Clamp(cell, -1e6f, 1e6f);
    }

    private static int Bucket(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) & (Buckets - 1));
}
