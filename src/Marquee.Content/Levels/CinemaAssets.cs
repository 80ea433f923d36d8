using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels;

/// <summary>
/// The progression nodes every cinema level has, made in the same way for each: the ticket desk and its cashier, the
/// first room (built from the start) and the second, the snack bar and the cleaners, the player's three upgrades
/// (from level 1), the level bar, the next level it unlocks, and the start coins. A level adds its own after them.
/// </summary>
public abstract class CinemaAssets : LevelAssets
{
    /// <param name="cleanersNeedSnackBar">Whether hiring cleaners waits for the snack bar rather than the desk.</param>
    protected CinemaAssets(CinemaKinds kinds, string guidPrefix, CinemaPrices prices, bool cleanersNeedSnackBar)
        : base(kinds, guidPrefix)
    {
        Desk = Node("TicketDesk", 0, null, prices.Desk);
        Cashier = Node("Cashier", 0, Desk, prices.Cashier);
        Room1 = Node("Room1", 1, null, [0, .. prices.Room1]);
        Room2 = Node("Room2", 0, Desk, prices.Room2);
        SnackBar = Node("SnackBar", 0, Desk, prices.SnackBar);
        Cleaners = Node("Cleaners", 0, cleanersNeedSnackBar ? SnackBar : Desk, prices.Cleaners);
        Carrying = Node("Carrying", 1, null, [0, .. prices.Carrying]);
        Walking = Node("Walking", 1, null, [0, .. prices.Walking]);
        Income = Node("Income", 1, null, [0, .. prices.Income]);
        LevelBar = Node("LevelBar", 0, null, 0);
        NextLevel = Node("NextLevel", 0, LevelBar, prices.NextLevel);
        StartCoins = Node("StartCoins", 0, null, 0);
    }

    /// <summary>The ticket desk (the box office of a premiere).</summary>
    public ProgressionNode Desk { get; }

    /// <summary>Hiring the cashier: locked until the desk is built.</summary>
    public ProgressionNode Cashier { get; }

    /// <summary>The first room, built from the start.</summary>
    public ProgressionNode Room1 { get; }

    public ProgressionNode Room2 { get; }

    /// <summary>The snack bar and its popcorn machine, built together.</summary>
    public ProgressionNode SnackBar { get; }

    /// <summary>Its level is the number of cleaners hired.</summary>
    public ProgressionNode Cleaners { get; }

    public ProgressionNode Carrying { get; }

    public ProgressionNode Walking { get; }

    public ProgressionNode Income { get; }

    /// <summary>Raised when the level bar fills; it unlocks the next level.</summary>
    public override ProgressionNode LevelBar { get; }

    /// <summary>The building that leads to the next level.</summary>
    public ProgressionNode NextLevel { get; }

    /// <summary>Raised once the start coins are collected, so they never come back.</summary>
    public ProgressionNode StartCoins { get; }
}
