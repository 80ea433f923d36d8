using Marquee.Core.StateMachine;

namespace Marquee.Commons.LevelManagement;

/// <summary>A state of the level loop; only the playing state reacts to a finished level.</summary>
public abstract class SLevelManagerAbstract : AState<ServiceLevelManager, SLevelManagerAbstract>
{
    public virtual void FinishLevel()
    {
    }
}
