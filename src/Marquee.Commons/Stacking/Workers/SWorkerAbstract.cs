using System.Numerics;
using Marquee.Core.StateMachine;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>A state of a stack worker; it decides while its target is read, once a frame.</summary>
public abstract class SWorkerAbstract : AState<ModelStackWorker, SWorkerAbstract>
{
    /// <summary>Where the worker walks now; by default it stands where it is.</summary>
    public virtual Vector3 GetTarget() => Context.Transform.Position;
}
