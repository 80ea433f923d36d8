using System.Numerics;
using Marquee.Core.StateMachine;

namespace Marquee.Game.Cleaning;

/// <summary>A state of a hired cleaner; it decides while its target is read, once a frame.</summary>
public abstract class SWorkerCleaningAbstract : AState<ModelWorkerCleaning, SWorkerCleaningAbstract>
{
    /// <summary>Where the worker walks now; by default it stands where it is.</summary>
    public virtual Vector3 GetTarget() => Context.Transform.Position;
}
