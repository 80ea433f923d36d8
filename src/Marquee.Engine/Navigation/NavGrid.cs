using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// The baked walkable floor: a flat grid of square cells at one height. A cell is walkable when an agent's centre may stand anywhere in it,
/// so the walkable area is the union of the walkable cells' squares. Cells also carry the number of their connected region.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>How far inside a cell a clamped position is kept, so it never sits on the shared edge of a blocked neighbour.</summary>
    public const float EdgeInset = 1e-3f;

    public float OriginX { get; private set; }

    public float OriginZ { get; private set; }

    public float CellSize { get; private set; } = 1f;

    public float Height { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public int CellCount => Width * Depth;

    /// <summary>1 for walkable cells, 0 for blocked ones; row by row along x.</summary>
    public byte[] Walkable { get; private set; } = [];

    /// <summary>The connected region of each walkable cell (from 0), −1 for blocked ones.</summary>
    public int[] Region { get; private set; } = [];

    /// <summary>Where the path search's runs end, cell by cell.</summary>
    public JumpTable Jumps { get; } = new();

    /// <summary>Changes with every bake, so agents know their paths are stale.</summary>
    public int Version { get; set; }

    /// <summary>Sets the layout, reusing the cell storage when it is large enough.</summary>
    public void Layout(float originX, float originZ, float cellSize, int width, int depth, float height)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Height = height;
        if (Walkable.Length < CellCount)
        {
            Walkable = new byte[CellCount];
            Region = new int[CellCount];
        }
    }

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public bool InGrid(int cx, int cz) => (uint)cx < (uint)Width && (uint)cz < (uint)Depth;

    public bool IsWalkable(int cx, int cz) => InGrid(cx, cz) && Walkable[cz * Width + cx] != 0;

    public bool IsWalkable(float x, float z) => IsWalkable(CellX(x), CellZ(z));

    /// <summary>The walkable cell under the point, or −1.</summary>
    public int CellAt(float x, float z)
    {
        int cx = CellX(x), cz = CellZ(z);
        return IsWalkable(cx, cz) ? cz * Width + cx : -1;
    }

    public Vector3 CellCenter(int cell) =>
        new(OriginX + (cell % Width + 0.5f) * CellSize, Height, OriginZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>The point of the cell's square nearest to (x, z), kept just inside the square.</summary>
    public Vector3 ClampIntoCell(int cell, float x, float z)
    {
        var minX = OriginX + cell % Width * CellSize;
        var minZ = OriginZ + cell / Width * CellSize;
        return new Vector3(
            Math.Clamp(x, minX + EdgeInset, minX + CellSize - EdgeInset),
            Height,
            Math.Clamp(z, minZ + EdgeInset, minZ + CellSize - EdgeInset));
    }

    /// <summary>Squared horizontal distance from (x, z) to the cell's square.</summary>
    public float DistanceSquaredToCell(int cell, float x, float z)
    {
        var minX = OriginX + cell % Width * CellSize;
        var minZ = OriginZ + cell / Width * CellSize;
        var dx = MathF.Max(0, MathF.Max(minX - x, x - (minX + CellSize)));
        var dz = MathF.Max(0, MathF.Max(minZ - z, z - (minZ + CellSize)));
        return dx * dx + dz * dz;
    }
}
