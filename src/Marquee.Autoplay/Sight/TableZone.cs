using System.Numerics;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A built merge table's pad, where carried items go onto the table and lying ones are picked up.</summary>
internal readonly record struct TableZone(ModelStackableMerger Table, Bounds Zone)
{
    /// <summary>The table takes a carried item of <paramref name="kind"/> now: it merges with one lying there, or a cell is free.</summary>
    public bool Takes(StackableDefinition? kind) =>
        kind is not null && Table.ResultOf(kind) is not null && (Table.Holding(kind) is not null || Table.FirstFree() is not null);

    /// <summary>Where on the pad to stand while items go onto the table: at its edge away from the cells, out of a pick-up's reach.</summary>
    public Vector3 DropSpot(float keepOff)
    {
        var cells = Table.Transform.Position;
        var farSide = Zone.Center.Z < cells.Z ? Zone.Min.Z + keepOff : Zone.Max.Z - keepOff;
        return new Vector3(Zone.Center.X, 0f, farSide);
    }

    /// <summary>The first cell holding an item of <paramref name="kind"/>, or null.</summary>
    public MergerCell? CellOf(StackableDefinition kind) => Table.Holding(kind);
}
