using System.Numerics;
using Marquee.Game.Visitors;

namespace Marquee.Game.Cleaning;

/// <summary>Walks to one dirty seat's interact point, where the worker's tool cleans it; idle again once it is clean.</summary>
public sealed class SWorkerCleaningCleanPoint : SWorkerCleaningAbstract
{
    /// <summary>The seat being cleaned; null only before the state is first aimed at one.</summary>
    public CinemaSeat? Closest { get; private set; }

    /// <summary>Aims the state at <paramref name="seat"/>, before entering it.</summary>
    internal SWorkerCleaningCleanPoint For(CinemaSeat seat)
    {
        Closest = seat;
        return this;
    }

    public override Vector3 GetTarget()
    {
        if (Closest is not { } seat)
        {
            ChangeState(Context.Idle);
            return base.GetTarget();
        }

        // Another cleaner may have got there first, or the seat went away with its room.
        if (!seat.IsDirty.Value || !seat.IsActiveAndEnabled)
            ChangeState(Context.Idle);
        return seat.InteractPoint();
    }
}
