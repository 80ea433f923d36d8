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

        if (desk.TryCheckout(Context))
            ChangeState(Context.States.TicketDone);

        // Still the line's answer in the frame of a sale: the place of a walker no longer in it, the serving point.
        return queue.WaitPosition(Context);
    }
}
