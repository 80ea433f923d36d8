using System.Numerics;
using Marquee.Core.Utils;

namespace Marquee.Game.WorkerPavilion;

/// <summary>Waits at the idle point; as soon as a pavilion is idle, heads for the nearest point that can start one.</summary>
public sealed class SWorkerPavilionIdle : SWorkerPavilionAbstract
{
    public override Vector3 GetTarget()
    {
        if (FindClosest(Context.Transform.Position) is { } activator)
            ChangeState(new SWorkerPavilionGoActivator { Activator = activator });

        // This frame still walks to the idle point; the new state aims from the next one.
        return Context.IdlePosition;
    }

    /// <summary>The point that can prepare nearest in the ground plane; on a tie the later one in the live set's walk.</summary>
    private static ComponentPavilionActivator? FindClosest(Vector3 from)
    {
        ComponentPavilionActivator? closest = null;
        var best = float.PositiveInfinity;
        foreach (var activator in ModelWorkerPavilion.Activators)
        {
            if (!activator.CanPrepare())
                continue;
            var distance = Helper.SqrDistance(from, activator.Transform.Position);
            if (distance <= best)
            {
                best = distance;
                closest = activator;
            }
        }

        return closest;
    }
}
