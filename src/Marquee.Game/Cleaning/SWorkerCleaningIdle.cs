using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Game.Visitors;

namespace Marquee.Game.Cleaning;

/// <summary>Waits at the idle point until a seat is dirty, then heads for the nearest dirty seat.</summary>
public sealed class SWorkerCleaningIdle : SWorkerCleaningAbstract
{
    public override Vector3 GetTarget()
    {
        if (FindClosestDirty(Context.Transform.Position) is not { } seat)
            return Context.IdlePosition;
        ChangeState(Context.CleanPoint.For(seat));
        return seat.Transform.Position;
    }

    /// <summary>The dirty seat nearest in the ground plane; on a tie the later one in the live set's walk.</summary>
    private static CinemaSeat? FindClosestDirty(Vector3 from)
    {
        CinemaSeat? closest = null;
        var best = float.PositiveInfinity;
        foreach (var seat in ModelWorkerCleaning.Seats)
        {
            if (!seat.IsDirty.Value)
                continue;
            var distance = Helper.SqrDistance(from, seat.Transform.Position);
            if (distance <= best)
            {
                best = distance;
                closest = seat;
            }
        }

        return closest;
    }
}
