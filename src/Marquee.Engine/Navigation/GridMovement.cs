using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Moves a point across the walkable cells: each axis moves on its own and stops flush at a blocked cell,
/// so a move into an edge slides along it. Long moves go in steps of at most half a cell.
/// </summary>
internal static class GridMovement
{
    private const float StepFraction = 0.5f;

    /// <summary>Where a point on a walkable cell ends up after the offset; <paramref name="blocked"/> tells whether an edge stopped part of it.</summary>
    public static Vector3 Move(NavGrid grid, Vector3 from, Vector3 offset, out bool blocked)
    {
        blocked = false;
        var length = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        if (!(length > 0) || !float.IsFinite(length))
            return new Vector3(from.X, grid.Height, from.Z);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (grid.CellSize * StepFraction)));
        var stepX = offset.X / steps;
        var stepZ = offset.Z / steps;
        var x = from.X;
        var z = from.Z;
        for (var i = 0; i < steps; i++)
        {
            x = MoveAxis(grid, x, z, stepX, alongX: true, ref blocked);
            z = MoveAxis(grid, x, z, stepZ, alongX: false, ref blocked);
        }

        return new Vector3(x, grid.Height, z);
    }

    private static float MoveAxis(NavGrid grid, float x, float z, float step, bool alongX, ref bool blocked)
    {
        if (step == 0)
            return alongX ? x : z;
        var moved = alongX ? x + step : z + step;
        if (alongX ? grid.IsWalkable(moved, z) : grid.IsWalkable(x, moved))
            return moved;

        // Stop flush against the edge of the cell we are in.
        blocked = true;
        var origin = alongX ? grid.OriginX : grid.OriginZ;
        var cell = alongX ? grid.CellX(x) : grid.CellZ(z);
        var edge = origin + (step > 0 ? cell + 1 : cell) * grid.CellSize;
        var current = alongX ? x : z;
        return step > 0 ? MathF.Max(current, edge - NavGrid.EdgeInset) : MathF.Min(current, edge + NavGrid.EdgeInset);
    }
}
