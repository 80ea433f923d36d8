/*
 * Expands the cheapest open cell, starting from the seeded start, and offers each open neighbour a
 * cost and an octile estimate until the goal is popped or the heap runs dry. Costs and open cells
 * live in the shared search object, so Begin must come before Seed.
 */
namespace Marquee.Engine.Navigation;

/// <summary>Plain A* over single cells: the fallback behind the jump point search.</summary>
internal static class CellAStar
{
    public static bool Run(GridSearch search, NavGrid grid, int start, int goal)
    {
        search.Begin(grid.CellCount);
        var nodes = search.Nodes;
        var walkable = grid.Walkable;
        int width = grid.Width, depth = grid.Depth;
        // Cells are numbered row by row: with width 10, cell 23 is x 3, z 2.
        int goalX = goal % width, goalZ = goal / width;
        search.Seed(start, GridSearch.Octile(start % width - goalX, start / width - goalZ));
        while (search.Open.Count > 0)
        {
            var cell = search.Open.Pop();
            // Tested on popping, not on reaching, since a waiting goal may still get a cheaper
            // route.
            if (cell == goal)
                return true;
            search.Close(cell);
            search.Expanded++;
            int cx = cell % width, cz = cell / width;
            var g = nodes[cell].G;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = cx + dx, nz = cz + dz;
                    if ((dx | dz) == 0 || !Walk(walkable, width, depth, nx, nz))
                        continue;
                    var diagonal = dx != 0 && dz != 0;
                    // No corner cutting: (2,2) to (3,3) needs both (3,2) and (2,3) walkable, as in
                    // GridLineOfSight.
                    if (diagonal && (!Walk(walkable, width, depth, cx + dx, cz) || !Walk(walkable, width, depth, cx, cz + dz)))
                        continue;
                    var next = nz * width + nx;
                    if (!search.IsClosed(next))
                        search.Reach(next, cell, g + (diagonal ? GridSearch.Diagonal : 1f), GridSearch.Octile(nx - goalX, nz - goalZ));
                }
            }
        }

        return false;
    }

    /// <summary>
    /// As uint, -1 becomes huge, so one comparison rejects both sides; unchecked, x would spill
    /// into a neighbouring row.
    /// </summary>
    private static bool Walk(byte[] walkable, int width, int depth, int x, int z) =>
        (uint)x < (uint)width && (uint)z < (uint)depth && walkable[z * width + x] != 0;
}
