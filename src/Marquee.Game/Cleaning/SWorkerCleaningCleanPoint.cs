using System.Numerics;
using Marquee.Game.Visitors;

namespace Marquee.Game.Cleaning;

/// <summary>Walks to one dirty seat's interact point, where the worker's tool cleans it; idle again once it is clean.</summary>
public sealed class SWorkerCleaningCleanPoint(CinemaSeat closest) : SWorkerCleaningAbstract
{
    /// <summary>The seat being cleaned.</summary>
    public CinemaSeat Closest { get; } = closest;

    public override Vector3 GetTarget()
    {
        // Another cleaner may have got there first, or the seat went away with its room.
        if (!Closest.IsDirty.Value || !Closest.IsActiveAndEnabled)
            ChangeState(new SWorkerCleaningIdle());
        return Closest.InteractPoint();
    }
}
