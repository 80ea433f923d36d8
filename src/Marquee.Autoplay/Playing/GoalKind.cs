
namespace Marquee.Autoplay.Playing;

/// <summary>What the autoplayer is about to do.</summary>
internal enum GoalKind
{
    /// <summary>Nothing worth doing: stand still.</summary>
    Idle,

    /// <summary>Press a HUD button (a quest's claim, a popup's dismiss).</summary>
    Press,

    /// <summary>Walk to where the current quest points, when the point is nothing else the autoplayer knows.</summary>
    QuestPoint,

    /// <summary>Stand on a coin pile until it is collected.</summary>
    CollectCoins,

    /// <summary>Stand at a batch's take zone (a film shelf, a popcorn machine) while items come onto the stack.</summary>
    TakeItem,

    /// <summary>Stand in a screening room's loading zone with a film it accepts.</summary>
    LoadFilm,

    /// <summary>Stand in a batch's put zone (a snack case) with items of its kind.</summary>
    Deliver,

    /// <summary>Walk into a cleaning station to take its tool.</summary>
    TakeTool,

    /// <summary>Walk to a dirty seat with the tool on.</summary>
    CleanSeat,

    /// <summary>Stand still in an upgrade area whose price the balance covers, until it fills.</summary>
    Upgrade,

    /// <summary>Stand in the ticket desk's sell zone.</summary>
    SellTickets,

    /// <summary>Walk into the built next-level building.</summary>
    NextLevel,

    /// <summary>Walk into an idle film stage's cast zone, where its cast panel opens.</summary>
    PickCast,

    /// <summary>Walk into a ready film stage's start zone, which starts the shoot.</summary>
    StartShoot,

    /// <summary>Stand in a workstation's work zone while a load is in.</summary>
    Work,

    /// <summary>Stand still in a pay-as-you-stand area while money trickles into its deposit.</summary>
    Deposit,

    /// <summary>Carry what nobody wants into a recycler's zone.</summary>
    Scrap,
}
