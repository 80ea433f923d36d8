namespace Marquee.Engine.Navigation;

/// <summary>Finds the walkable cell nearest to a point by searching square rings outward from the point's cell.</summary>
internal static class GridNearest
{
    /// <summary>
    /// The walkable cell whose square is nearest to (x, z) and no farther than <paramref name="maxDistance"/>,
    /// limited to one connected region unless <paramref name="region"/> is negative; −1 when there is none.
    /// </summary>
    public static int Find(NavGrid grid, float x, float z, float maxDistance, int region)
    {
        if (grid.CellCount == 0 || float.IsNaN(x) || float.IsNaN(z))
            return -1;
        var cx = Math.Clamp(grid.CellX(x), 0, grid.Width - 1);
        var cz = Math.Clamp(grid.CellZ(z), 0, grid.Depth - 1);
        var outside = MathF.Sqrt(grid.DistanceSquaredToCell(cz * grid.Width + cx, x, z));
        if (outside > maxDistance)
            return -1;
        var cs = grid.CellSize;
        var widest = Math.Max(grid.Width, grid.Depth);
        var rings = float.IsFinite(maxDistance) ? (int)Math.Min(widest, MathF.Ceiling((maxDistance + outside) / cs) + 1) : widest;
        var search = new Search(grid, x, z, region, maxDistance * maxDistance);
        for (var k = 0; k <= rings; k++)
        {
            // Every cell of ring k is at least this far from the point.
            var lower = (k - 1) * cs - outside;
            if (lower > 0 && lower * lower > search.BestDistanceSquared)
                break;
            if (k == 0)
            {
                search.Consider(cx, cz);
                continue;
            }

            for (var dx = -k; dx <= k; dx++)
            {
                search.Consider(cx + dx, cz - k);
                search.Consider(cx + dx, cz + k);
            }

            for (var dz = -k + 1; dz <= k - 1; dz++)
            {
                search.Consider(cx - k, cz + dz);
                search.Consider(cx + k, cz + dz);
            }
        }

        return search.Best;
    }

    private struct Search(NavGrid grid, float x, float z, int region, float limitSquared)
    {
        public int Best = -1;
        public float BestDistanceSquared = limitSquared;

        public void Consider(int cx, int cz)
        {
            if (!grid.IsWalkable(cx, cz))
                return;
            var cell = cz * grid.Width + cx;
            if (region >= 0 && grid.Region[cell] != region)
                return;
            var d = grid.DistanceSquaredToCell(cell, x, z);
            if (d < BestDistanceSquared || (Best < 0 && d <= BestDistanceSquared))
            {
                Best = cell;
                BestDistanceSquared = d;
            }
        }
    }
}
