namespace Marquee.Engine.Navigation;

/// <summary>An inclusive range of grid cells; empty when a minimum exceeds its maximum.</summary>
internal readonly record struct CellRect(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public static CellRect Empty => new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public bool IsEmpty => MinX > MaxX || MinZ > MaxZ;

    public CellRect Union(CellRect other) =>
        new(Math.Min(MinX, other.MinX), Math.Min(MinZ, other.MinZ), Math.Max(MaxX, other.MaxX), Math.Max(MaxZ, other.MaxZ));

    public CellRect Intersect(CellRect other) =>
        new(Math.Max(MinX, other.MinX), Math.Max(MinZ, other.MinZ), Math.Min(MaxX, other.MaxX), Math.Min(MaxZ, other.MaxZ));
}
