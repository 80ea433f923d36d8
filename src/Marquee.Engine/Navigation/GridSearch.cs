using System.Runtime.CompilerServices;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Shortest walks over the grid: eight moves, diagonals only when both side cells are walkable (no corner cutting), the octile
/// distance as heuristic. Jump point search skips the long straight runs; plain A* over single cells stands behind it.
/// The result is the chain of turning cells from start to goal. All storage is kept between searches, and a generation number
/// marks which entries belong to the current search, so nothing is cleared. The marks (seen or closed, by generation) sit in an array of
/// their own, four bytes a cell: every run the search tries looks one up, and so many stay in the processor's cache.
/// </summary>
internal sealed class GridSearch
{
    public const float Diagonal = 1.41421356f;

    /// <summary>The last generation whose marks fit an int; the marks are cleared after it.</summary>
    private const int MaxGeneration = int.MaxValue / 2 - 1;

    private readonly JumpPointSearch _jumpPoints = new();
    private int[] _waypoints = [];
    private int[] _marks = [];
    private int _generation;
    private int _seenMark;
    private int _closedMark;

    /// <summary>Each cell's search record; only those the current search has seen count.</summary>
    public SearchNode[] Nodes { get; private set; } = [];

    public CellHeap Open { get; } = new();

    /// <summary>Cells taken off the open set by the last search (a measure of its cost).</summary>
    public int Expanded { get; set; }

    /// <summary>Where the last path turns, from the start cell to the goal cell.</summary>
    public ReadOnlySpan<int> Waypoints => _waypoints.AsSpan(0, WaypointCount);

    public int WaypointCount { get; private set; }

    /// <summary>Finds a walk between two walkable cells; false when the goal cannot be reached.</summary>
    public bool Find(NavGrid grid, int start, int goal)
    {
        WaypointCount = 0;
        if (!_jumpPoints.Run(this, grid, start, goal) && !CellAStar.Run(this, grid, start, goal))
            return false;
        Trace(grid.Width, goal);
        return true;
    }

    /// <summary>The cost of the walk the last search found to <paramref name="cell"/>, in cells.</summary>
    public float CostTo(int cell) => Nodes[cell].G;

    /// <summary>Readies the storage for a grid of <paramref name="cells"/> and starts a new generation.</summary>
    public void Begin(int cells)
    {
        Expanded = 0;
        Open.Clear();
        if (Nodes.Length < cells)
        {
            Nodes = new SearchNode[cells];
            _marks = new int[cells];
            _waypoints = new int[cells];
            Open.Reserve(cells);
            _generation = 0;
        }

        if (_generation == MaxGeneration)
        {
            Array.Clear(_marks);
            _generation = 0;
        }

        _generation++;

        // A cell seen by this search is marked twice the generation, one more once closed; older marks are smaller.
        _seenMark = _generation * 2;
        _closedMark = _seenMark + 1;
    }

    /// <summary>Puts the start cell on the open set, by its estimated cost <paramref name="h"/> to the goal.</summary>
    public void Seed(int cell, float h)
    {
        ref var node = ref Nodes[cell];
        node.G = 0;
        node.Parent = -1;
        _marks[cell] = _seenMark;
        Open.Push(cell, h, 0);
    }

    /// <summary>Whether the current search took the cell off the open set already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsClosed(int cell) => _marks[cell] == _closedMark;

    /// <summary>Marks a cell taken off the open set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Close(int cell) => _marks[cell] = _closedMark;

    /// <summary>Records a better way to <paramref name="cell"/> and puts it on the open set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Reach(int cell, int from, float g, float h)
    {
        ref var mark = ref _marks[cell];
        ref var node = ref Nodes[cell];
        if (mark >= _seenMark)
        {
            if (g >= node.G)
                return false;
            node.G = g;
            node.Parent = from;
            Open.Decrease(cell, g + h, g);
            return true;
        }

        mark = _seenMark;
        node.G = g;
        node.Parent = from;
        Open.Push(cell, g + h, g);
        return true;
    }

    /// <summary>Octile distance in cells: diagonal steps for the shorter axis, straight ones for the rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    /// <summary>Follows the parents back from the goal, keeping only the cells where the direction changes.</summary>
    public void Trace(int width, int goal)
    {
        var count = 0;
        for (var c = goal; c >= 0; c = Nodes[c].Parent)
            _waypoints[count++] = c;
        Array.Reverse(_waypoints, 0, count);
        var kept = Math.Min(count, 1);
        for (var i = 1; i < count; i++)
        {
            if (i == count - 1 || Direction(_waypoints[i - 1], _waypoints[i], width) != Direction(_waypoints[i], _waypoints[i + 1], width))
                _waypoints[kept++] = _waypoints[i];
        }

        WaypointCount = kept;
    }

    private static int Direction(int from, int to, int width) =>
        Math.Sign(to % width - from % width) * 3 + Math.Sign(to / width - from / width);
}
