using Marquee.Core.DependencyManagement;
using Marquee.Core.Utils;
using Marquee.Game.TicketArea;

namespace Marquee.Game.Visitors;

/// <summary>Just bought a ticket: goes for a snack now and then (when any counter exists), otherwise straight to the seat.</summary>
public sealed class SVisitorTicketDone : SVisitorAbstract
{
    public override void Enter()
    {
        var counters = ModelVisitor.SnackPoints;
        if (counters.Count == 0 || !Helper.Chance(Context.snackChance))
        {
            ChangeState(Context.States.Seat);
            return;
        }

        var snack = Context.States.SnackQueue;
        snack.Point = PickCounter(counters);
        ChangeState(snack);
    }

    /// <summary>A counter drawn uniformly from the live set, counted in the set's own walk order.</summary>
    private static SnackPoint? PickCounter(Filter<SnackPoint> counters)
    {
        var index = Helper.Rnd.Range(0, counters.Count);
        foreach (var counter in counters)
        {
            if (index-- == 0)
                return counter;
        }

        return null;
    }
}
