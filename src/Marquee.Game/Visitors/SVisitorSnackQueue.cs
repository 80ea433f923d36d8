using System.Numerics;
using Marquee.Game.TicketArea;

namespace Marquee.Game.Visitors;

/// <summary>Waits in a snack counter's line until the counter hands this visitor a snack; visitors never give up.</summary>
public sealed class SVisitorSnackQueue : SVisitorAbstract
{
    /// <summary>The chosen counter.</summary>
    public SnackPoint? Point { get; set; }

    public override void Enter()
    {
        if (Point?.Queue is { } queue)
            queue.Enqueue(Context);
        else
            ChangeState(Context.States.Seat);
    }

    public override void Exit() => Point?.Queue?.Dequeue(Context);

    public override Vector3 GetTarget()
    {
        if (Point?.Queue is not { } queue)
            return base.GetTarget();
        if (Point.TryCheckout(Context))
            ChangeState(Context.States.Seat);
        return queue.WaitPosition(Context);
    }
}
