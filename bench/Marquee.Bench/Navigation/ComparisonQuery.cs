using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Bench.Navigation;

/// <summary>
/// A path query as the surface plans one (nearest reachable goal, the straight walk when in plain view, otherwise a search and
/// line-of-sight smoothing), with the search to compare put in; the game's own search goes through the surface itself.
/// </summary>
internal sealed class ComparisonQuery(NavMeshSurface surface)
{
    private readonly GridSearch _search = new();
    private readonly JumpPointSearch _jumpPoints = new();
    private readonly GridBits _bits = new();
    private int _bitsVersion = -1;

    public bool CalculatePath(PathSearch kind, Vector3 from, Vector3 to, NavMeshPath path)
    {
        if (kind == PathSearch.JumpTable)
            return surface.CalculatePath(from, to, path);
        var grid = surface.Grid;
        if (_bitsVersion != grid.Version)
        {
            _bits.Build(grid);
            _bitsVersion = grid.Version;
        }

        path.Clear();
        var start = grid.CellAt(from.X, from.Z);
        if (start < 0)
            return false;
        var startPoint = new Vector3(from.X, grid.Height, from.Z);
        var goal = grid.CellAt(to.X, to.Z);
        var endPoint = new Vector3(to.X, grid.Height, to.Z);
        var status = NavMeshPathStatus.PathComplete;
        if (goal < 0 || grid.Region[goal] != grid.Region[start])
        {
            goal = GridNearest.Find(grid, to.X, to.Z, float.PositiveInfinity, grid.Region[start]);
            endPoint = grid.ClampIntoCell(goal, to.X, to.Z);
            status = NavMeshPathStatus.PathPartial;
        }

        path.ClearCorners();
        path.Status = status;
        if (GridLineOfSight.Clear(grid, startPoint, endPoint))
        {
            path.AddCorner(startPoint);
            path.AddCorner(endPoint);
            return true;
        }

        if (!Search(kind, grid, start, goal))
            return false;
        _search.Trace(grid.Width, goal);
        PathSmoother.Build(grid, _search.Waypoints, startPoint, endPoint, path);
        return true;
    }

    /// <summary>The grid cost (in cells) of the shortest walk between two cells, by plain A*.</summary>
    public float ShortestCost(Vector3 from, Vector3 to)
    {
        var grid = surface.Grid;
        int start = grid.CellAt(from.X, from.Z), goal = grid.CellAt(to.X, to.Z);
        return CellAStar.Run(_search, grid, start, goal) ? _search.CostTo(goal) : float.NaN;
    }

    /// <summary>The grid cost (in cells) of the walk the game's search finds between two cells.</summary>
    public float JumpTableCost(Vector3 from, Vector3 to)
    {
        var grid = surface.Grid;
        int start = grid.CellAt(from.X, from.Z), goal = grid.CellAt(to.X, to.Z);
        return _jumpPoints.Run(_search, grid, start, goal) ? _search.CostTo(goal) : float.NaN;
    }

    private bool Search(PathSearch kind, NavGrid grid, int start, int goal) =>
        kind == PathSearch.Scanning ? ScanningJumpPointSearch.Run(_search, grid, _bits, start, goal) : CellAStar.Run(_search, grid, start, goal);
}
