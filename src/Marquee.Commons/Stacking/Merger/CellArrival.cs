using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>The flight of an item into a merger cell: an arc toward the cell's position as it is at each step, at an even pace.</summary>
internal sealed class CellArrival : PooledFlight<CellArrival>
{
    /// <summary>Arc height of the flight into a cell.</summary>
    public const float Arc = 1f;

    private ModelStackable? _item;
    private Transform? _cell;
    private Vector3 _from;

    public static TweenHandle Start(ModelStackable item, Transform cell)
    {
        var arrival = Take();
        arrival._item = item;
        arrival._cell = cell;
        arrival._from = item.Transform.Position;
        var flight = arrival.Launch(TweenEasingExtension.DefaultDuration);
        item.Fly(flight);
        return flight;
    }

    protected override void Step(float t) => _item!.Transform.Position = Helper.LerpParabolic(_from, _cell!.Position, t, Arc);

    protected override void Clear()
    {
        _item = null;
        _cell = null;
    }
}
