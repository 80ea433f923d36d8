using Marquee.Core.StateMachine;

namespace Marquee.Game.Pavilion;

/// <summary>A step of a pavilion's production cycle; by default it ignores both a cast choice and a start.</summary>
public abstract class SPavilionAbstract : AState<ModelPavilion, SPavilionAbstract>
{
    /// <summary>A cast variant was chosen, by the player's panel or by a pavilion worker.</summary>
    public virtual void Prepare(int selection)
    {
    }

    /// <summary>The shoot was asked to start: by the player stepping into the start zone, or by the cameraman.</summary>
    public virtual void Play(bool asPlayer)
    {
    }
}
