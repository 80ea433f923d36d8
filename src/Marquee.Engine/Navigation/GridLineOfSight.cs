using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>Whether a straight walk between two points stays on walkable cells: every cell the segment touches must be walkable.</summary>
internal static class GridLineOfSight
{
    /// <summary>Two coordinates closer than this are treated as the same grid line crossing, i.e. the segment passes a cell corner.</summary>
    private const float CornerTolerance = 1e-6f;

    public static bool Clear(NavGrid grid, Vector3 from, Vector3 to)
    {
        var cs = grid.CellSize;
        var gx0 = (from.X - grid.OriginX) / cs;
        var gz0 = (from.Z - grid.OriginZ) / cs;
        var gx1 = (to.X - grid.OriginX) / cs;
        var gz1 = (to.Z - grid.OriginZ) / cs;
        var cx = (int)MathF.Floor(gx0);
        var cz = (int)MathF.Floor(gz0);
        var endX = (int)MathF.Floor(gx1);
        var endZ = (int)MathF.Floor(gz1);
        if (!grid.IsWalkable(cx, cz) || !grid.IsWalkable(endX, endZ))
            return false;

        var dx = gx1 - gx0;
        var dz = gz1 - gz0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (cx + 1 - gx0) * deltaX : stepX < 0 ? (gx0 - cx) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (cz + 1 - gz0) * deltaZ : stepZ < 0 ? (gz0 - cz) * deltaZ : float.PositiveInfinity;
        var remaining = Math.Abs(endX - cx) + Math.Abs(endZ - cz);

        while (remaining > 0)
        {
            if (MathF.Abs(nextX - nextZ) < CornerTolerance)
            {
                // Through a corner: both side cells must be free, as the agent's body would brush them.
                if (!grid.IsWalkable(cx + stepX, cz) || !grid.IsWalkable(cx, cz + stepZ))
                    return false;
                cx += stepX;
                cz += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                remaining -= 2;
            }
            else if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
                remaining--;
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
                remaining--;
            }

            if (!grid.IsWalkable(cx, cz))
                return false;
        }

        return true;
    }
}
