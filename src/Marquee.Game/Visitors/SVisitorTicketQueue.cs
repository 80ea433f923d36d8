using System.Numerics;

namespace Marquee.Game.Visitors;

/// <summary>Waits in the ticket line until the desk sells this visitor a seat.</summary>
public sealed class SVisitorTicketQueue : SVisitorAbstract
{
    public override void Enter() => ModelVisitor.Desk?.queue?.Enqueue(Context);

    public override void Exit() => ModelVisitor.Desk?.queue?.Dequeue(Context);

    public override Vector3 GetTarget()
    {
        var desk = ModelVisitor.Desk;
        if (desk?.queue is not { } queue)
            return base.GetTarget();

        // The target of this frame is still the place in the line, even when the ticket was just sold.
        var target = queue.WaitPosition(Context);
        if (desk.TryCheckout(Context))
            ChangeState(Context.States.TicketDone);
        return target;
    }
}
