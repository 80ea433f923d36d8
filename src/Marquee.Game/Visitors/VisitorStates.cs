namespace Marquee.Game.Visitors;

/// <summary>
/// One object of each visitor state, kept by its visitor: the states hold nothing between two visits beyond the
/// chosen counter, so re-entering the same objects saves a new object per transition in a crowd that cycles for ever.
/// </summary>
public sealed class VisitorStates
{
    public SVisitorTicketQueue TicketQueue { get; } = new();

    public SVisitorTicketDone TicketDone { get; } = new();

    public SVisitorSnackQueue SnackQueue { get; } = new();

    public SVisitorSeat Seat { get; } = new();

    public SVisitorSeatDone SeatDone { get; } = new();

    public SVisitorExit Exit { get; } = new();
}
