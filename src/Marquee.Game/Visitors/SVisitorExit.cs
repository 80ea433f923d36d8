using System.Numerics;
using Marquee.Core.Utils;

namespace Marquee.Game.Visitors;

/// <summary>Walks to the exit and goes back to the pool there.</summary>
public sealed class SVisitorExit : SVisitorAbstract
{
    /// <summary>Horizontal distance to the exit point at which the visitor leaves.</summary>
    public const float LeaveRadius = 1f;

    public override Vector3 GetTarget()
    {
        var exit = Context.ExitPoint?.Position ?? Context.Transform.Position;
        if (Helper.WithinRadius(Context.Transform.Position, exit, LeaveRadius))
            Context.Remove();
        return exit;
    }
}
