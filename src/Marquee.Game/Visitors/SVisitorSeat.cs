using System.Numerics;
using Marquee.Core.Utils;

namespace Marquee.Game.Visitors;

/// <summary>Walks to the sold seat's interact point and sits down on arrival.</summary>
public sealed class SVisitorSeat : SVisitorAbstract
{
    /// <summary>Horizontal distance to the interact point at which the visitor sits down.</summary>
    public const float ArriveRadius = 0.1f;

    public override Vector3 GetTarget()
    {
        if (Context.Seat is not { } seat)
        {
            // Only the desk sends visitors here, with a seat; without one there is nothing to wait for.
            ChangeState(Context.States.Exit);
            return base.GetTarget();
        }

        // A seat sold again while the last audience still sits there (a long screening) is waited for, not shared.
        var point = seat.InteractPoint();
        if (!seat.IsBusy && Helper.WithinRadius(Context.Transform.Position, point, ArriveRadius))
            ChangeState(Context.States.SeatDone);
        return point;
    }
}
