using Marquee.Engine.Navigation;

namespace Marquee.Bench.Navigation;

/// <summary>
/// Jump point search for grids without corner cutting: from each cell taken off the open set it runs straight and diagonally
/// until something could make a turn worth considering (a wall ending beside the run, or the goal), and only those cells enter
/// the open set. This is the game's search as it was before its runs were looked up in a jump table: each run is scanned a word at
/// a time, and a diagonal run scans two straight runs at every step. The benchmark keeps it to compare with; it finds the same walks.
/// </summary>
internal static class ScanningJumpPointSearch
{
    public static bool Run(GridSearch search, NavGrid grid, GridBits bits, int start, int goal)
    {
        search.Begin(grid.CellCount);
        var map = new Map(grid.Walkable, bits, grid.Width, grid.Depth, goal);
        search.Seed(start, map.Heuristic(start));
        while (search.Open.Count > 0)
        {
            var cell = search.Open.Pop();
            if (cell == goal)
                return true;
            search.Close(cell);
            search.Expanded++;
            int x = cell % map.Width, z = cell / map.Width;
            var parent = search.Nodes[cell].Parent;
            if (parent < 0)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if ((dx | dz) != 0 && map.CanStep(x, z, dx, dz))
                            Follow(search, map, cell, x, z, dx, dz);
                    }
                }

                continue;
            }

            var px = Math.Sign(x - parent % map.Width);
            var pz = Math.Sign(z - parent / map.Width);
            if (px != 0 && pz != 0)
            {
                var alongZ = map.Walk(x, z + pz);
                var alongX = map.Walk(x + px, z);
                if (alongZ)
                    Follow(search, map, cell, x, z, 0, pz);
                if (alongX)
                    Follow(search, map, cell, x, z, px, 0);
                if (alongZ && alongX)
                    Follow(search, map, cell, x, z, px, pz);
            }
            else if (px != 0)
            {
                Straight(search, map, cell, x, z, px, 0);
            }
            else
            {
                Straight(search, map, cell, x, z, 0, pz);
            }
        }

        return false;
    }

    /// <summary>The neighbours of a straight run: on ahead, both sides, and the diagonals ahead where both their side cells are free.</summary>
    private static void Straight(GridSearch search, Map map, int cell, int x, int z, int dx, int dz)
    {
        // Sideways is the axis across the run: z when running along x, x when running along z.
        int sx = dz, sz = dx;
        var ahead = map.Walk(x + dx, z + dz);
        var left = map.Walk(x + sx, z + sz);
        var right = map.Walk(x - sx, z - sz);
        if (ahead)
        {
            Follow(search, map, cell, x, z, dx, dz);
            if (left)
                Follow(search, map, cell, x, z, dx + sx, dz + sz);
            if (right)
                Follow(search, map, cell, x, z, dx - sx, dz - sz);
        }

        if (left)
            Follow(search, map, cell, x, z, sx, sz);
        if (right)
            Follow(search, map, cell, x, z, -sx, -sz);
    }

    private static void Follow(GridSearch search, Map map, int cell, int x, int z, int dx, int dz)
    {
        var jump = Jump(map, x + dx, z + dz, dx, dz);
        if (jump < 0 || search.IsClosed(jump))
            return;
        int jx = jump % map.Width, jz = jump / map.Width;
        search.Reach(jump, cell, search.Nodes[cell].G + GridSearch.Octile(jx - x, jz - z), map.Heuristic(jump));
    }

    /// <summary>Runs from (x, z) in a direction until a cell worth stopping at; −1 when the run ends at a wall.</summary>
    private static int Jump(Map map, int x, int z, int dx, int dz)
    {
        if (dx == 0 || dz == 0)
            return Straight(map, x, z, dx, dz);
        while (true)
        {
            if (!map.Walk(x, z))
                return -1;
            var cell = z * map.Width + x;
            if (cell == map.Goal || Straight(map, x + dx, z, dx, 0) >= 0 || Straight(map, x, z + dz, 0, dz) >= 0)
                return cell;
            if (!map.CanStep(x, z, dx, dz))
                return -1;
            x += dx;
            z += dz;
        }
    }

    /// <summary>A straight run, scanned a word at a time: it stops at the goal, at a wall (−1), or where a wall beside it ends.</summary>
    private static int Straight(Map map, int x, int z, int dx, int dz)
    {
        var along = dx != 0 ? x : z;
        var dir = dx != 0 ? dx : dz;
        var stop = dx != 0 ? map.Bits.ScanRow(x, z, dx) : map.Bits.ScanColumn(x, z, dz);
        var goalAlong = dx != 0 ? map.GoalX : map.GoalZ;
        var onLine = dx != 0 ? map.GoalZ == z : map.GoalX == x;
        if (onLine && (goalAlong - along) * dir >= 0 && (stop - goalAlong) * dir >= 0)
            return map.Goal;
        var sx = dx != 0 ? stop : x;
        var sz = dx != 0 ? z : stop;
        return map.Walk(sx, sz) ? sz * map.Width + sx : -1;
    }

    private readonly struct Map(byte[] walkable, GridBits bits, int width, int depth, int goal)
    {
        public int Width => width;

        public int Goal => goal;

        public int GoalX => goal % width;

        public int GoalZ => goal / width;

        public GridBits Bits => bits;

        public bool Walk(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth && walkable[z * width + x] != 0;

        /// <summary>One step in a direction: the target must be free, and for a diagonal both side cells too.</summary>
        public bool CanStep(int x, int z, int dx, int dz) => Walk(x + dx, z + dz) && Walk(x + dx, z) && Walk(x, z + dz);

        public float Heuristic(int cell) => GridSearch.Octile(cell % width - goal % width, cell / width - goal / width);
    }
}
