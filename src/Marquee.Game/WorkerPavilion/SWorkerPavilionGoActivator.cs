using System.Numerics;
using Marquee.Core.Utils;

namespace Marquee.Game.WorkerPavilion;

/// <summary>Walks to one activation point; turns back when its pavilion gets busy on the way.</summary>
public sealed class SWorkerPavilionGoActivator : SWorkerPavilionAbstract
{
    /// <summary>Below this distance in the ground plane the worker has reached the point.</summary>
    public const float ReachDistance = 0.3f;

    /// <summary>The point walked to.</summary>
    public required ComponentPavilionActivator Activator { get; init; }

    public override Vector3 GetTarget()
    {
        var activator = Activator;
        if (activator.IsDestroyed || !activator.IsActiveAndEnabled || !activator.CanPrepare())
        {
            ChangeState(new SWorkerPavilionIdle());
            return activator.IsDestroyed ? Context.IdlePosition : activator.Transform.Position;
        }

        var point = activator.Transform.Position;
        if (Helper.WithinRadius(Context.Transform.Position, point, ReachDistance))
            ChangeState(new SWorkerPavilionUseActivator { Activator = activator });
        return point;
    }
}
