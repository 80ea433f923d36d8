using System.Numerics;
using Marquee.Core.StateMachine;

namespace Marquee.Game.Visitors;

/// <summary>A step of a visitor's life; it takes its decisions while the visitor's target is read, once a frame.</summary>
public abstract class SVisitorAbstract : AState<ModelVisitor, SVisitorAbstract>
{
    /// <summary>Where the visitor should walk now; by default it stands where it is.</summary>
    public virtual Vector3 GetTarget() => Context.Transform.Position;

    /// <summary>The film in the visitor's room ended; ignored unless the visitor is seated.</summary>
    public virtual void OnFilmEnd()
    {
    }
}
