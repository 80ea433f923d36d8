using System.Runtime.CompilerServices;

namespace Marquee.Engine.Navigation;

/// <summary>
/// For every cell and each of the eight directions, where the jump point search's run from that cell ends when the goal is left
/// aside: how many cells it passes (the cell itself counting) and whether it ends on a jump point or against a wall. A run then
/// costs one look-up, plus a check for the goal on its line, instead of a scan. Entries are (cells &lt;&lt; 1) | 1 for a run that
/// ends on a jump point (the last of its cells) and (cells &lt;&lt; 1) for one that ends at a wall; a blocked cell holds 0.
/// Straight runs stop at a wall or where a wall beside them ends; diagonal runs also stop where a straight run on either axis would.
/// A cell keeps the entries of the runs that start at its eight neighbours, each going away from it: all the runs a search tries
/// from one cell, and all that the cell's own runs are worked out from, sit in one cache line. Bakes are rare, so the loops that
/// work the table out are compiled optimised at once rather than first in the quick tier.
/// </summary>
internal sealed class JumpTable
{
    /// <summary>A run passes at most this many cells, so its entry fits 16 bits: no grid is longer or wider.</summary>
    public const int MaxCellsAlong = ushort.MaxValue >> 1;

    private const int Directions = 8;

    /// <summary>The entry of a one-cell run ending on a jump point.</summary>
    private const int JumpHere = (1 << 1) | 1;

    /// <summary>The entry of a one-cell run that can go no farther.</summary>
    private const int EndsHere = 1 << 1;

    /// <summary>One step farther: one more cell passed, the same ending.</summary>
    private const int OneMore = 1 << 1;

    private readonly DiagonalChanges _changes = new();
    private ushort[] _runs = [];
    private byte[] _walkable = [];
    private int _width;
    private int _depth;

    /// <summary>
    /// The entry of the run that starts at the neighbour of <paramref name="cell"/> in direction (dx, dz) and goes on that way (each −1, 0
    /// or 1, not both 0); 0 when that neighbour is blocked or off the grid.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int From(int cell, int dx, int dz) => _runs[Index(cell, dx, dz)];

    /// <summary>Works out every run of the grid.</summary>
    public void Build(NavGrid grid)
    {
        _walkable = grid.Walkable;
        _width = grid.Width;
        _depth = grid.Depth;
        if (_runs.Length < grid.CellCount * Directions)
            _runs = new ushort[grid.CellCount * Directions];
        else
            Array.Clear(_runs, 0, grid.CellCount * Directions);
        _changes.Reserve(_width);
        Refresh(new CellRect(0, 0, _width - 1, _depth - 1));
    }

    /// <summary>
    /// Works out again the runs that the cells of <paramref name="changed"/> (re-baked) can touch: straight runs along the rows and columns
    /// beside them, and the diagonal runs that pass them, followed back from the change only as far as an entry really changes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Refresh(CellRect changed)
    {
        // One more on each side: a turn opens beside a run where a side cell changed.
        var band = new CellRect(changed.MinX - 1, changed.MinZ - 1, changed.MaxX + 1, changed.MaxZ + 1)
            .Intersect(new CellRect(0, 0, _width - 1, _depth - 1));
        if (band.IsEmpty)
            return;
        for (var z = band.MinZ; z <= band.MaxZ; z++)
        {
            AlongX(z, 1);
            AlongX(z, -1);
        }

        // Runs toward +z depend on the rows ahead of them only, so rows past the band keep theirs; the same toward −z.
        for (var dz = -1; dz <= 1; dz += 2)
        {
            _changes.Clear();
            for (var z = dz > 0 ? band.MaxZ : band.MinZ; (uint)z < (uint)_depth; z -= dz)
            {
                var inBand = z >= band.MinZ && z <= band.MaxZ;
                var from = inBand ? 0 : band.MinX;
                var to = inBand ? _width - 1 : band.MaxX;
                AlongZ(z, dz, from, to);
                _changes.NextRow();
                for (var dx = -1; dx <= 1; dx += 2)
                    Diagonals(z, dx, dz, from, to);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Index(int cell, int dx, int dz)
    {
        // (−1, −1) → 0 … (1, 1) → 7, the centre left out.
        var slot = (dz + 1) * 3 + dx + 1;
        return cell * Directions + (slot > 4 ? slot - 1 : slot);
    }

    /// <summary>Runs along x in row z, from the far end so each run's next cell is already known.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AlongX(int z, int dx)
    {
        var row = Row(z);
        var above = Row(z + 1);
        var below = Row(z - 1);
        var slot = Index(0, dx, 0);
        var next = 0;
        for (var x = dx > 0 ? _width - 1 : 0; (uint)x < (uint)_width; x -= dx)
        {
            int run;
            if (row[x] == 0)
                run = 0;
            else if (Opens(above, x, x - dx) || Opens(below, x, x - dx))
                run = JumpHere;
            else
                run = next + OneMore;
            if ((uint)(x - dx) < (uint)_width)
                _runs[(z * _width + x - dx) * Directions + slot] = (ushort)run;
            next = run;
        }
    }

    /// <summary>Runs along z in row z, for columns <paramref name="from"/> to <paramref name="to"/>; their next cells are in row z + dz, done before.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AlongZ(int z, int dz, int from, int to)
    {
        if ((uint)(z - dz) >= (uint)_depth)
            return;
        var row = Row(z);
        var behind = Row(z - dz);
        var slot = Index(0, 0, dz);
        for (var x = from; x <= to; x++)
        {
            var cell = z * _width + x;
            int run;
            if (row[x] == 0)
                run = 0;
            else if (Opens(row, x - 1, behind) || Opens(row, x + 1, behind))
                run = JumpHere;
            else
                run = _runs[cell * Directions + slot] + OneMore;
            _runs[(cell - dz * _width) * Directions + slot] = (ushort)run;
        }
    }

    /// <summary>
    /// The diagonal runs of row z for columns <paramref name="from"/> to <paramref name="to"/>, and for those whose next cell's entry changed
    /// in the row before (outside the band nothing else can change).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Diagonals(int z, int dx, int dz, int from, int to)
    {
        if ((uint)(z - dz) >= (uint)_depth)
            return;
        var row = Row(z);
        var slots = new Slots(Index(0, dx, 0), Index(0, 0, dz), Index(0, dx, dz), -(dz * _width + dx) * Directions);
        var first = dx > 0 ? 1 : 0;
        var last = dx > 0 ? _width - 1 : _width - 2;
        for (var x = Math.Max(from, first); x <= Math.Min(to, last); x++)
            Diagonal(row, slots, z * _width, x, dx);
        var previous = _changes.Previous(dx);
        for (var i = 0; i < previous.Length; i++)
        {
            var x = previous[i] - dx;
            if (x >= first && x <= last && (x < from || x > to))
                Diagonal(row, slots, z * _width, x, dx);
        }
    }

    /// <summary>
    /// The diagonal run from (x, z), kept by the cell it leaves from: it stops where either straight run from its next cells ends on a
    /// jump point, and steps on only where both those cells are free. The cell itself holds the entries of all three next runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Diagonal(ReadOnlySpan<byte> row, in Slots slots, int rowStart, int x, int dx)
    {
        var at = (rowStart + x) * Directions;
        var alongX = _runs[at + slots.AlongX];
        var alongZ = _runs[at + slots.AlongZ];
        var next = _runs[at + slots.Own];
        int run;
        if (row[x] == 0)
            run = 0;
        else if (((alongX | alongZ) & 1) != 0)
            run = JumpHere;
        else if (alongX == 0 || alongZ == 0 || next == 0)
            run = EndsHere;
        else
            run = next + OneMore;
        ref var entry = ref _runs[at + slots.Back + slots.Own];
        if (entry == run)
            return;
        entry = (ushort)run;
        _changes.Add(dx, x);
    }

    /// <summary>The walkable flags of row z; empty outside the grid.</summary>
    private ReadOnlySpan<byte> Row(int z) => (uint)z < (uint)_depth ? _walkable.AsSpan(z * _width, _width) : default;

    /// <summary>Whether cell x of a side row is free where the cell before it along the run (<paramref name="back"/>) is not: a turn opens there.</summary>
    private static bool Opens(ReadOnlySpan<byte> side, int x, int back) =>
        !side.IsEmpty && side[x] != 0 && ((uint)back >= (uint)side.Length || side[back] == 0);

    /// <summary>The same across rows: cell x of this row is free and the same cell of the row before is not.</summary>
    private static bool Opens(ReadOnlySpan<byte> row, int x, ReadOnlySpan<byte> before) =>
        (uint)x < (uint)row.Length && row[x] != 0 && (before.IsEmpty || before[x] == 0);

    /// <summary>Where a diagonal's entries sit in a cell's block, and how far back the cell that keeps a run is.</summary>
    private readonly record struct Slots(int AlongX, int AlongZ, int Own, int Back);
}
