using System.Numerics;
using Marquee.Core.StateMachine;

namespace Marquee.Game.WorkerPavilion;

/// <summary>A state of a pavilion worker; it decides while its target is read, once a frame.</summary>
public abstract class SWorkerPavilionAbstract : AState<ModelWorkerPavilion, SWorkerPavilionAbstract>
{
    /// <summary>Where the worker walks now; by default it stands where it is.</summary>
    public virtual Vector3 GetTarget() => Context.Transform.Position;
}
