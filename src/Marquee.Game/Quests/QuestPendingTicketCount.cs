using Marquee.Commons.QuestQueue.Flow;
using Marquee.Core.MVVM;
using Marquee.Game.TicketArea;

namespace Marquee.Game.Quests;

/// <summary>Watches the tickets still for sale at the desk, e.g. "sell every ticket" as at most 0.</summary>
public sealed class QuestPendingTicketCount : AQuest
{
    /// <summary>The error of a comparison whose mode is none of the three.</summary>
    public const string InvalidState = "Invalid state";

    /// <summary>The ticket desk.</summary>
    public ModelTicketArea? area;

    /// <summary>How the seats for sale are compared with <see cref="count"/>.</summary>
    public ComparsionMode mode;

    /// <summary>The required number of seats for sale.</summary>
    public int count;

    public override bool Done
    {
        get
        {
            if (Missing(area, nameof(area)))
                return false;
            var pending = area!.AvailableSeats.Count;
            return mode switch
            {
                ComparsionMode.Exact => pending == count,
                ComparsionMode.Min => pending >= count,
                ComparsionMode.Max => pending <= count,
                _ => throw new InvalidOperationException(InvalidState),
            };
        }
    }
}
