/*
 * Checks the table of precomputed runs against a slow walk that follows the definition, and a
 * partly refreshed table against one built from scratch. A run is one integer: the number of cells
 * passed, shifted left by one, with the lowest bit set when it ended on a stopping cell and not at
 * an obstruction.
 */
using Marquee.Engine.Navigation;

namespace Marquee.Tests.Engine.Navigation;

public sealed class JumpTableTests
{
    private static readonly (int Dx, int Dz)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_run_ends_where_walking_it_cell_by_cell_ends(int seed)
    {
        var grid = RandomGrid(new Random(seed), 23, 17, 0.3);

        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                // From takes the cell being left, while Walked takes the first cell entered, hence
                // the added step.
                foreach (var (dx, dz) in Directions)
                    Assert.True(Walked(grid, x + dx, z + dz, dx, dz) == grid.Jumps.From(z * grid.Width + x, dx, dz), $"run from beside ({x}, {z}) along ({dx}, {dz})");
            }
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_refresh_after_cells_change_gives_the_table_a_full_build_gives(int seed)
    {
        var random = new Random(seed);
        var grid = RandomGrid(random, 40, 31, 0.15);
        for (var change = 0; change < 20; change++)
        {
            // The rectangle includes its maximum edges and may hang over the grid or miss it
            // entirely. Cell writes are clamped, but Refresh gets the rectangle as it is and must
            // cope with that.
            var rect = new CellRect(random.Next(-2, 40), random.Next(-2, 31), 0, 0);
            rect = rect with { MaxX = rect.MinX + random.Next(0, 8), MaxZ = rect.MinZ + random.Next(0, 8) };
            var blocked = random.Next(2) == 0;
            for (var z = Math.Max(0, rect.MinZ); z <= Math.Min(30, rect.MaxZ); z++)
            {
                for (var x = Math.Max(0, rect.MinX); x <= Math.Min(39, rect.MaxX); x++)
                    grid.Walkable[z * 40 + x] = blocked ? (byte)0 : (byte)1;
            }

            grid.Jumps.Refresh(rect);
            // The whole grid is compared, because one changed cell can alter runs that start far
            // from it. Changes pile up over the 20 rounds, so an entry left stale by one refresh
            // can still show in a later one.
            var fresh = new JumpTable();
            fresh.Build(grid);
            for (var z = 0; z < grid.Depth; z++)
            {
                for (var x = 0; x < grid.Width; x++)
                {
                    foreach (var (dx, dz) in Directions)
                        Assert.True(fresh.From(z * 40 + x, dx, dz) == grid.Jumps.From(z * 40 + x, dx, dz), $"change {change}: run from beside ({x}, {z}) along ({dx}, {dz})");
                }
            }
        }
    }

    private static NavGrid RandomGrid(Random random, int width, int depth, double blocked)
    {
        var grid = TextGrid.Parse(Enumerable.Repeat(new string('.', width), depth).ToArray());
        for (var i = 0; i < grid.CellCount; i++)
            grid.Walkable[i] = random.NextDouble() < blocked ? (byte)0 : (byte)1;
        // The cells were overwritten directly after parsing an open floor, so the table has to be
        // built again to match them.
        grid.Jumps.Build(grid);
        return grid;
    }

    /// <summary>
    /// The run by its definition: a straight run passes cells until a blocked one, stopping on a cell where a side cell is free and the
    /// one before it is not; a diagonal stops on a cell from which either straight run along its axes so stops, and may only step on
    /// when both side cells are free.
    /// </summary>
    private static int Walked(NavGrid grid, int x, int z, int dx, int dz)
    {
        // Three free cells before a blocked one give 3 << 1 = 6; stopping on the third gives 7,
        // and a blocked first cell gives 0.
        var cells = 0;
        while (true)
        {
            // This also ends runs at the border, so IsWalkable has to answer false for positions
            // outside the grid.
            if (!grid.IsWalkable(x, z))
                return cells << 1;
            cells++;
            // Tested before the side cells, so a diagonal that reaches a stopping cell it could
            // not step on from still reports the stop.
            if (StopsHere(grid, x, z, dx, dz))
                return (cells << 1) | 1;
            if (dx != 0 && dz != 0 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz)))
                return cells << 1;
            x += dx;
            z += dz;
        }
    }

    private static bool StopsHere(NavGrid grid, int x, int z, int dx, int dz)
    {
        // The recursion goes one level deep: the straight runs started here are judged by the
        // side-cell test below, which walks no further.
        if (dx != 0 && dz != 0)
            return (Walked(grid, x + dx, z, dx, 0) & 1) != 0 || (Walked(grid, x, z + dz, 0, dz) & 1) != 0;
        // Swapping the two parts gives the direction across the run: along (1, 0) the sides are
        // (0, 1) and (0, -1).
        int sx = dz, sz = dx;
        return Opens(grid, x + sx, z + sz, dx, dz) || Opens(grid, x - sx, z - sz, dx, dz);
    }

    /// <summary>
    /// A free side cell with a blocked one behind it marks the end of a wall, the first place where
    /// the walk can turn round it.
    /// </summary>
    private static bool Opens(NavGrid grid, int x, int z, int dx, int dz) => grid.IsWalkable(x, z) && !grid.IsWalkable(x - dx, z - dz);
}
