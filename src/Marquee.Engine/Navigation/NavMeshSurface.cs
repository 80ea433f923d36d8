using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// The walkable floor of a level, baked into a grid of small square cells: the floor is this object's volume
/// (<see cref="center"/>, <see cref="size"/>; its bottom is the floor height, its world bounds are used), minus the footprint of every
/// enabled collider marked <see cref="Collider.navMeshObstacle"/> that reaches into the volume, each grown by <see cref="agentRadius"/>.
/// Builds on its first frame; <see cref="UpdateNavMesh"/> re-bakes what changed.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    /// <summary>Cell size used when the configured one is unusable.</summary>
    public const float DefaultCellSize = 0.25f;

    /// <summary>Largest grid baked; a larger floor gets coarser cells (and a warning), as does one longer than the path search's runs reach.</summary>
    private const int MaxCells = 1 << 20;

    /// <summary>Coarser cells are made this much larger than the exact fit, so rounding up the cell counts stays under the cap.</summary>
    private const float CoarserMargin = 1.01f;

    /// <summary>Centre of the floor volume in this object's local space.</summary>
    public Vector3 center = new(0, 1, 0);

    /// <summary>Size of the floor volume: x and z span the floor, y is how high above it obstacles count.</summary>
    public Vector3 size = new(10, 2, 10);

    /// <summary>Side of one grid cell in world units.</summary>
    public float cellSize = DefaultCellSize;

    /// <summary>How far agents' centres keep from obstacles and from the floor's edge.</summary>
    public float agentRadius = 0.5f;

    private readonly NavMeshBake _bake = new();
    private readonly GridSearch _search = new();
    private readonly NearestReachable _nearest = new();
    private NavMeshWorld? _world;

    public bool IsBuilt => _bake.IsBuilt;

    /// <summary>Changes whenever a bake changes the walkable cells.</summary>
    public int Version => _bake.Grid.Version;

    /// <summary>The floor volume in world space.</summary>
    public Bounds Volume => Bounds.OfBox(Transform.LocalToWorld, center, size);

    /// <summary>Height of the walkable floor.</summary>
    public float Height => IsBuilt ? _bake.Grid.Height : Volume.Min.Y;

    internal NavGrid Grid => _bake.Grid;

    /// <summary>The first built surface whose floor lies under the point, or null.</summary>
    public static NavMeshSurface? At(Vector3 position)
    {
        var world = NavMeshWorld.Current;
        for (var i = 0; world is not null && i < world.SurfaceCount; i++)
        {
            var surface = world.GetSurface(i);
            var v = surface.Volume;
            if (surface.IsBuilt && position.X >= v.Min.X && position.X <= v.Max.X && position.Z >= v.Min.Z && position.Z <= v.Max.Z)
                return surface;
        }

        return null;
    }

    /// <summary>Bakes the whole grid now.</summary>
    public void BuildNavMesh() => _bake.Build(Settings());

    /// <summary>Re-bakes the cells around obstacles that appeared, moved or went away; a full bake when the volume or settings changed.</summary>
    public void UpdateNavMesh() => _bake.Update(Settings());

    /// <summary>True when an agent's centre may stand at the point (height ignored).</summary>
    public bool IsWalkable(Vector3 position) => IsBuilt && Grid.CellAt(position.X, position.Z) >= 0;

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>, at floor height.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        hit = position;
        if (!IsBuilt || !IsFinite(position))
            return false;
        var cell = GridNearest.Find(Grid, position.X, position.Z, maxDistance, -1);
        if (cell < 0)
            return false;
        hit = Grid.ClampIntoCell(cell, position.X, position.Z);
        return true;
    }

    /// <summary>
    /// Plans a walk from <paramref name="from"/> (snapped onto the floor when just off it) to <paramref name="to"/>. An unreachable destination
    /// gives a partial path to the reachable point nearest to it. False when there is no start on this surface.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!IsBuilt || !IsFinite(from) || !IsFinite(to))
            return false;
        var grid = Grid;
        var start = grid.CellAt(from.X, from.Z);
        var startPoint = new Vector3(from.X, grid.Height, from.Z);
        if (start < 0)
        {
            start = GridNearest.Find(grid, from.X, from.Z, NavMeshAgent.AttachRange, -1);
            if (start < 0)
                return false;
            startPoint = grid.ClampIntoCell(start, from.X, from.Z);
        }

        var region = grid.Region[start];
        var goal = grid.CellAt(to.X, to.Z);
        var endPoint = new Vector3(to.X, grid.Height, to.Z);
        var status = NavMeshPathStatus.PathComplete;
        if (goal < 0 || grid.Region[goal] != region)
        {
            goal = _nearest.Find(grid, to.X, to.Z, region);
            endPoint = grid.ClampIntoCell(goal, to.X, to.Z);
            status = NavMeshPathStatus.PathPartial;
        }

        if (GridLineOfSight.Clear(grid, startPoint, endPoint))
        {
            // In plain view: the smoothed search would give this same straight walk, at many times the cost.
            path.ClearCorners();
            path.AddCorner(startPoint);
            path.AddCorner(endPoint);
        }
        else
        {
            if (!_search.Find(grid, start, goal))
                return false;
            PathSmoother.Build(grid, _search.Waypoints, startPoint, endPoint, path);
        }

        path.Status = status;
        path.SurfaceVersion = grid.Version;
        return true;
    }

    protected override void OnEnable()
    {
        _world = NavMeshWorld.Current;
        _world?.Add(this);
    }

    protected override void Start()
    {
        if (!IsBuilt)
            BuildNavMesh();
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    private BakeSettings Settings()
    {
        var cs = cellSize;
        if (!(cs > 0) || !float.IsFinite(cs))
        {
            Log.Warning($"navigation cell size {cs} is not a positive number; using {DefaultCellSize}", this);
            cs = DefaultCellSize;
        }

        var volume = Volume;
        var cells = (double)MathF.Ceiling(volume.Size.X / cs) * MathF.Ceiling(volume.Size.Z / cs);
        if (cells > MaxCells)
        {
            var coarser = (float)Math.Sqrt(volume.Size.X * (double)volume.Size.Z / MaxCells) * CoarserMargin;
            Log.Warning($"navigation floor of {volume.Size.X}x{volume.Size.Z} needs {cells:0} cells of {cs}; baking with cells of {coarser:0.###}", this);
            cs = coarser;
        }

        var longest = MathF.Max(volume.Size.X, volume.Size.Z);
        if (longest / cs > JumpTable.MaxCellsAlong)
        {
            var coarser = longest / JumpTable.MaxCellsAlong * CoarserMargin;
            Log.Warning($"navigation floor of {volume.Size.X}x{volume.Size.Z} is more than {JumpTable.MaxCellsAlong} cells of {cs} long; baking with cells of {coarser:0.###}", this);
            cs = coarser;
        }

        var radius = float.IsFinite(agentRadius) ? Math.Max(0, agentRadius) : 0;
        return new BakeSettings(volume, cs, radius);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
