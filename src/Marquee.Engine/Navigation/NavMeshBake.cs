using Marquee.Engine.Physics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Bakes the walkable grid: cells whose centre lies at least the agent radius inside the floor volume are walkable,
/// minus every cell within the agent radius of an obstacle's footprint. An update re-bakes only the cells around
/// obstacles that appeared, moved or went away, and does nothing when none did.
/// </summary>
internal sealed class NavMeshBake
{
    /// <summary>An obstacle must rise at least this far above the floor to block it (so the floor's own box does not).</summary>
    private const float FloorTolerance = 0.01f;

    private List<NavFootprint> _baked = [];
    private List<NavFootprint> _current = [];
    private BakeSettings _settings;

    public NavGrid Grid { get; } = new();

    public bool IsBuilt { get; private set; }

    public void Build(in BakeSettings settings)
    {
        _settings = settings;
        var volume = settings.Volume;
        var cs = settings.CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling(volume.Size.X / cs - 1e-4f));
        var depth = Math.Max(1, (int)MathF.Ceiling(volume.Size.Z / cs - 1e-4f));
        Grid.Layout(volume.Min.X, volume.Min.Z, cs, width, depth, volume.Min.Y);
        Collect(_baked);
        Rasterise(new CellRect(0, 0, width - 1, depth - 1), _baked);
        Grid.Jumps.Build(Grid);
        Finish();
    }

    /// <summary>Re-bakes what the obstacles changed; true when the walkable cells were rebuilt.</summary>
    public bool Update(in BakeSettings settings)
    {
        if (!IsBuilt || settings != _settings)
        {
            Build(settings);
            return true;
        }

        Collect(_current);
        var dirty = Changed(_baked, _current).Union(Changed(_current, _baked));
        (_baked, _current) = (_current, _baked);
        if (dirty.IsEmpty)
            return false;
        Rasterise(dirty, _baked);
        Grid.Jumps.Refresh(dirty);
        Finish();
        return true;
    }

    private void Finish()
    {
        GridRegions.Label(Grid);
        Grid.Version++;
        IsBuilt = true;
    }

    private void Collect(List<NavFootprint> into)
    {
        into.Clear();
        var volume = _settings.Volume;
        var reach = volume.Expand(_settings.AgentRadius);
        var colliders = ColliderRegistry.Current;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.navMeshObstacle)
                continue;
            var b = collider.Bounds;
            if (b.Max.Y <= volume.Min.Y + FloorTolerance || b.Min.Y >= volume.Max.Y)
                continue;
            if (b.Max.X < reach.Min.X || b.Min.X > reach.Max.X || b.Max.Z < reach.Min.Z || b.Min.Z > reach.Max.Z)
                continue;
            into.Add(NavFootprint.From(collider));
        }
    }

    /// <summary>The cells touched by footprints of <paramref name="a"/> that <paramref name="b"/> does not hold unchanged.</summary>
    private CellRect Changed(List<NavFootprint> a, List<NavFootprint> b)
    {
        var rect = CellRect.Empty;
        for (var i = 0; i < a.Count; i++)
        {
            if (!b.Contains(a[i]))
                rect = rect.Union(Reach(a[i]));
        }

        return rect;
    }

    private CellRect Reach(in NavFootprint f)
    {
        var r = _settings.AgentRadius;
        return new CellRect(
            Grid.CellX(f.Center.X - f.ReachX - r),
            Grid.CellZ(f.Center.Y - f.ReachZ - r),
            Grid.CellX(f.Center.X + f.ReachX + r),
            Grid.CellZ(f.Center.Y + f.ReachZ + r));
    }

    private void Rasterise(CellRect rect, List<NavFootprint> obstacles)
    {
        rect = rect.Intersect(new CellRect(0, 0, Grid.Width - 1, Grid.Depth - 1));
        if (rect.IsEmpty)
            return;
        var r = _settings.AgentRadius;
        var volume = _settings.Volume;
        var walkable = Grid.Walkable;
        for (var cz = rect.MinZ; cz <= rect.MaxZ; cz++)
        {
            for (var cx = rect.MinX; cx <= rect.MaxX; cx++)
            {
                var c = Grid.CellCenter(cz * Grid.Width + cx);
                var inside = c.X >= volume.Min.X + r && c.X <= volume.Max.X - r && c.Z >= volume.Min.Z + r && c.Z <= volume.Max.Z - r;
                walkable[cz * Grid.Width + cx] = inside ? (byte)1 : (byte)0;
            }
        }

        var r2 = r * r;
        for (var i = 0; i < obstacles.Count; i++)
        {
            var f = obstacles[i];
            var cells = Reach(f).Intersect(rect);
            for (var cz = cells.MinZ; cz <= cells.MaxZ; cz++)
            {
                for (var cx = cells.MinX; cx <= cells.MaxX; cx++)
                {
                    var c = Grid.CellCenter(cz * Grid.Width + cx);
                    if (f.DistanceSquared(c.X, c.Z) <= r2)
                        walkable[cz * Grid.Width + cx] = 0;
                }
            }
        }
    }
}
