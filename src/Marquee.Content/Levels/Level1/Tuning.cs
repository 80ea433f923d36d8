namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Every number of level 1 that balances it: prices, capacities, rates and timings. Prices are lists in upgrade
/// order; per-level tables start at level 0 (not built). Tests and the balancing runs may change a copy.
/// </summary>
public sealed class Tuning
{
    /// <summary>Ticket price of the level's film, per seat.</summary>
    public int ticketPrice = 5;

    /// <summary>Coins waiting on the floor at the start, enough to build the desk.</summary>
    public int startCoins = 25;

    /// <summary>Seconds between two visitors while tickets are for sale.</summary>
    public float visitorInterval = 2f;

    /// <summary>Seconds the player stands still on an upgrade area to buy.</summary>
    public float upgradeSeconds = 2f;

    /// <summary>Building the desk, then its two upgrades.</summary>
    public int[] deskPrices = [20, 120, 300];

    /// <summary>Seconds to serve one ticket, by desk level.</summary>
    public float[] deskServing = [0f, 2.5f, 1.8f, 1.2f];

    /// <summary>Hiring the cashier, who sells without the player.</summary>
    public int cashierPrice = 150;

    /// <summary>Upgrades of the first room, which stands built from the start.</summary>
    public int[] room1Prices = [90, 220];

    /// <summary>Building the second room, then its upgrades.</summary>
    public int[] room2Prices = [150, 200, 350];

    /// <summary>Seconds a screening lasts, by room level.</summary>
    public float[] screening = [0f, 8f, 6f, 4.5f];

    /// <summary>Building the snack bar and its popcorn machine.</summary>
    public int snackPrice = 60;

    /// <summary>Buckets the snack bar's case holds.</summary>
    public int snackCapacity = 6;

    /// <summary>Coins a snack brings in.</summary>
    public int snackReward = 3;

    /// <summary>Seconds between two snacks served.</summary>
    public float snackServing = 2f;

    /// <summary>Buckets the popcorn machine keeps ready.</summary>
    public int popcornStock = 4;

    /// <summary>Seconds the machine takes per bucket.</summary>
    public float popcornSeconds = 2f;

    /// <summary>Reels the film shelf keeps ready.</summary>
    public int filmStock = 4;

    /// <summary>Seconds the shelf takes per reel.</summary>
    public float filmSeconds = 1.5f;

    /// <summary>Hiring each cleaner.</summary>
    public int[] cleanerPrices = [120, 240];

    /// <summary>Raising how much the player carries.</summary>
    public int[] carryingPrices = [40, 100, 200];

    /// <summary>Items the player carries, by level.</summary>
    public int[] carrying = [0, 2, 3, 5, 7];

    /// <summary>Raising the player's walking speed.</summary>
    public int[] walkingPrices = [50, 150];

    /// <summary>The player's walking speed in units a second, by level.</summary>
    public float[] walking = [0f, 4.5f, 5.5f, 6.5f];

    /// <summary>Raising the player's income.</summary>
    public int[] incomePrices = [80, 200];

    /// <summary>What each collected coin is worth, by level.</summary>
    public float[] income = [0f, 1f, 1.25f, 1.5f];

    /// <summary>Building the next cinema, unlocked once the level bar is full.</summary>
    public int nextLevelPrice = 400;

    /// <summary>Experience that fills the level bar (quests and new films add to it).</summary>
    public int levelExperience = 10;
}
