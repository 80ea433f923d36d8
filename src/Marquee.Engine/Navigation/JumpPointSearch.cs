namespace Marquee.Engine.Navigation;

/// <summary>
/// Jump point search for grids without corner cutting: from each cell taken off the open set it runs straight and diagonally
/// until something could make a turn worth considering (a wall ending beside the run, or the goal), and only those cells enter
/// the open set. On open floors this looks at a small fraction of the cells plain A* would. Runs are looked up in the grid's
/// <see cref="JumpTable"/>. One instance serves one search at a time.
/// </summary>
internal sealed class JumpPointSearch
{
    private GridSearch _search = null!;
    private JumpTable _table = null!;
    private int _width;
    private int _goal;
    private int _goalX;
    private int _goalZ;

    public bool Run(GridSearch search, NavGrid grid, int start, int goal)
    {
        Prepare(search, grid, goal);
        var (startZ, startX) = Split(start);
        ref var first = ref search.Nodes[start];
        (first.X, first.Z, first.Dx, first.Dz) = ((short)startX, (short)startZ, 0, 0);
        search.Seed(start, GridSearch.Octile(startX - _goalX, startZ - _goalZ));
        while (search.Open.Count > 0)
        {
            var cell = search.Open.Pop();
            if (cell == goal)
                return true;
            search.Close(cell);
            search.Expanded++;
            Expand(cell);
        }

        return false;
    }

    private void Prepare(GridSearch search, NavGrid grid, int goal)
    {
        search.Begin(grid.CellCount);
        _search = search;
        _table = grid.Jumps;
        _width = grid.Width;
        _goal = goal;
        (_goalZ, _goalX) = Split(goal);
    }

    /// <summary>Follows the directions worth trying from a cell: all of them at the start, else those the way in leaves open.</summary>
    private void Expand(int cell)
    {
        ref var node = ref _search.Nodes[cell];
        int x = node.X, z = node.Z;
        var g = node.G;
        var parent = node.Parent;
        if (parent < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx | dz) != 0 && CanStep(cell, dx, dz))
                        Follow(cell, g, x, z, dx, dz);
                }
            }

            return;
        }

        int px = node.Dx, pz = node.Dz;
        if (px != 0 && pz != 0)
        {
            var alongZ = Free(cell, 0, pz);
            var alongX = Free(cell, px, 0);
            if (alongZ)
                Follow(cell, g, x, z, 0, pz);
            if (alongX)
                Follow(cell, g, x, z, px, 0);
            if (alongZ && alongX)
                Follow(cell, g, x, z, px, pz);
        }
        else if (px != 0)
        {
            Straight(cell, g, x, z, px, 0);
        }
        else
        {
            Straight(cell, g, x, z, 0, pz);
        }
    }

    /// <summary>The neighbours of a straight run: on ahead, both sides, and the diagonals ahead where both their side cells are free.</summary>
    private void Straight(int cell, float g, int x, int z, int dx, int dz)
    {
        // Sideways is the axis across the run: z when running along x, x when running along z.
        int sx = dz, sz = dx;
        var ahead = Free(cell, dx, dz);
        var left = Free(cell, sx, sz);
        var right = Free(cell, -sx, -sz);
        if (ahead)
        {
            Follow(cell, g, x, z, dx, dz);
            if (left)
                Follow(cell, g, x, z, dx + sx, dz + sz);
            if (right)
                Follow(cell, g, x, z, dx - sx, dz - sz);
        }

        if (left)
            Follow(cell, g, x, z, sx, sz);
        if (right)
            Follow(cell, g, x, z, -sx, -sz);
    }

    private void Follow(int cell, float g, int x, int z, int dx, int dz)
    {
        var jump = Jump(cell, x, z, dx, dz, out var steps);
        if (jump < 0 || _search.IsClosed(jump))
            return;
        int jx = x + dx * (steps + 1), jz = z + dz * (steps + 1);
        if (_search.Reach(jump, cell, g + GridSearch.Octile(jx - x, jz - z), GridSearch.Octile(jx - _goalX, jz - _goalZ)))
        {
            ref var reached = ref _search.Nodes[jump];
            (reached.X, reached.Z, reached.Dx, reached.Dz) = ((short)jx, (short)jz, (sbyte)dx, (sbyte)dz);
        }
    }

    /// <summary>
    /// The run from the neighbour (x, z) of <paramref name="from"/> on in direction (dx, dz): the cell it stops at (the goal, or a jump
    /// point), <paramref name="steps"/> on from (x, z); −1 when it ends at a wall. The table knows where the run stops for walls and turns;
    /// the goal can only stop it sooner, on the goal's row or column.
    /// </summary>
    private int Jump(int from, int fromX, int fromZ, int dx, int dz, out int steps)
    {
        steps = 0;
        var run = _table.From(from, dx, dz);
        if (run == 0)
            return -1;
        int x = fromX + dx, z = fromZ + dz;
        var cells = run >> 1;
        var stop = (run & 1) != 0 ? cells - 1 : int.MaxValue;
        if (dx == 0 || dz == 0)
        {
            // Straight: the goal stops the run when it lies on the run's line within the cells passed.
            var onLine = dx != 0 ? _goalZ == z : _goalX == x;
            var ahead = dx != 0 ? (_goalX - x) * dx : (_goalZ - z) * dz;
            if (onLine && ahead >= 0 && ahead < cells)
                stop = ahead;
        }
        else
        {
            // Diagonal: at most two of its cells can see the goal, the one on the goal's row and the one on its column.
            var onRow = (_goalZ - z) * dz;
            if (onRow >= 0 && onRow < cells && onRow < stop && GoalAhead(x + onRow * dx, _goalZ, dx, 0))
                stop = onRow;
            var onColumn = (_goalX - x) * dx;
            if (onColumn >= 0 && onColumn < cells && onColumn < stop && GoalAhead(_goalX, z + onColumn * dz, 0, dz))
                stop = onColumn;
        }

        if (stop == int.MaxValue)
            return -1;
        steps = stop;
        return (z + stop * dz) * _width + x + stop * dx;
    }

    /// <summary>Whether a diagonal run's cell on the goal's row (or column) is the goal or sees it along a straight run from the next cell.</summary>
    private bool GoalAhead(int x, int z, int dx, int dz) =>
        (x == _goalX && z == _goalZ) || Jump(z * _width + x, x, z, dx, dz, out _) == _goal;

    private (int Z, int X) Split(int cell) => Math.DivRem(cell, _width);

    /// <summary>Whether the neighbour of the cell in the direction is walkable: only a blocked or missing one has no run.</summary>
    private bool Free(int cell, int dx, int dz) => _table.From(cell, dx, dz) != 0;

    /// <summary>One step in a direction: the target must be free, and for a diagonal both side cells too.</summary>
    private bool CanStep(int cell, int dx, int dz) => Free(cell, dx, dz) && (dx == 0 || dz == 0 || (Free(cell, dx, 0) && Free(cell, 0, dz)));
}
