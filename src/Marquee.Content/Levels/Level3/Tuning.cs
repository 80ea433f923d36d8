namespace Marquee.Content.Levels.Level3;

/// <summary>
/// Every number of level 3 that balances it: prices, capacities, rates and timings of the premiere cinema, its snack
/// table and VIP bar, and its menus' rewards. Prices are lists in upgrade order; per-level tables start at level 0
/// (not built). Tests and the balancing runs may change a copy.
/// </summary>
public sealed class Tuning
{
    /// <summary>Ticket price of the everyday film, per seat.</summary>
    public int ticketPrice = 7;

    /// <summary>Ticket price of the premiere, per seat of the Premiere Hall.</summary>
    public int premierePrice = 14;

    /// <summary>Coins waiting on the floor at the start, enough to build the box office.</summary>
    public int startCoins = 40;

    /// <summary>Seconds between two visitors while tickets are for sale.</summary>
    public float visitorInterval = 1.4f;

    /// <summary>Seconds the player stands still on an upgrade area to buy.</summary>
    public float upgradeSeconds = 1.5f;

    /// <summary>Building the box office, then its two upgrades.</summary>
    public int[] deskPrices = [30, 160, 320];

    /// <summary>Seconds to serve one ticket, by box office level.</summary>
    public float[] deskServing = [0f, 1.8f, 1.3f, 1f];

    /// <summary>Hiring the cashier, in the staff room.</summary>
    public int cashierPrice = 120;

    /// <summary>Upgrades of the first screen, which stands built from the start.</summary>
    public int[] room1Prices = [140, 260];

    /// <summary>Building the second screen, then its upgrade.</summary>
    public int[] room2Prices = [220, 320];

    /// <summary>Building the Premiere Hall, then its upgrade.</summary>
    public int[] hallPrices = [700, 600];

    /// <summary>Seconds a screening lasts, by room level.</summary>
    public float[] screening = [0f, 6f, 4.8f, 4f];

    /// <summary>Building the snack bar and its popcorn machine.</summary>
    public int snackPrice = 60;

    /// <summary>Buckets the snack bar's case holds.</summary>
    public int snackCapacity = 6;

    /// <summary>Coins a snack brings in.</summary>
    public int snackReward = 4;

    /// <summary>Seconds between two snacks served.</summary>
    public float snackServing = 1.6f;

    /// <summary>Buckets the popcorn machine keeps ready.</summary>
    public int popcornStock = 4;

    /// <summary>Seconds the machine takes per bucket.</summary>
    public float popcornSeconds = 1.5f;

    /// <summary>Reels of the everyday film the shelf keeps ready.</summary>
    public int filmStock = 4;

    /// <summary>Seconds the shelf takes per reel.</summary>
    public float filmSeconds = 1.2f;

    /// <summary>Premiere reels the vault keeps ready.</summary>
    public int premiereStock = 2;

    /// <summary>Seconds the vault takes per premiere reel.</summary>
    public float premiereSeconds = 2f;

    /// <summary>Hiring each cleaner, in the staff room.</summary>
    public int[] cleanerPrices = [110, 220];

    /// <summary>Building the snack table and its candy jar.</summary>
    public int snackTablePrice = 120;

    /// <summary>Cells of the snack table: one candy, one box and one combo fit at once.</summary>
    public int tableCells = 3;

    /// <summary>Rows the snack table's cells stand in: one, so the player picks up only the cell it stands at.</summary>
    public int tableRows = 1;

    /// <summary>Distance between neighbouring cells of the snack table, beyond the reach of a pick-up.</summary>
    public float cellSpacing = 1.4f;

    /// <summary>Candies the jar keeps ready.</summary>
    public int candyStock = 6;

    /// <summary>Seconds the jar takes per candy.</summary>
    public float candySeconds = 0.7f;

    /// <summary>Opening the VIP bar, which buys combos.</summary>
    public int vipBarPrice = 180;

    /// <summary>What the VIP bar pays for a combo (four candies' worth).</summary>
    public int comboPrice = 45;

    /// <summary>Raising how much the player carries, in the staff room.</summary>
    public int[] carryingPrices = [70, 160];

    /// <summary>Items the player carries, by level: a player who has run two cinemas starts with four.</summary>
    public int[] carrying = [0, 4, 6, 8];

    /// <summary>Raising the player's walking speed, in the staff room.</summary>
    public int[] walkingPrices = [80, 180];

    /// <summary>The player's walking speed in units a second, by level.</summary>
    public float[] walking = [0f, 5f, 6f, 7f];

    /// <summary>Raising the player's income, in the staff room.</summary>
    public int[] incomePrices = [100, 220];

    /// <summary>What each collected coin is worth, by level.</summary>
    public float[] income = [0f, 1f, 1.25f, 1.5f];

    /// <summary>Building the next cinema, unlocked once the level bar is full: it leads back to the first.</summary>
    public int nextLevelPrice = 1200;

    /// <summary>Experience that fills the level bar (quests and new films add to it).</summary>
    public int levelExperience = 14;

    /// <summary>Seconds the prize wheel spins.</summary>
    public float wheelSpin = 4f;

    /// <summary>Coins of the wheel's coin prizes, in wheel order around its two booster prizes.</summary>
    public int[] wheelCoins = [40, 80, 25, 120, 60, 30];

    /// <summary>Seconds of booster time a booster prize of the wheel gives.</summary>
    public float wheelBoostSeconds = 45f;

    /// <summary>Seconds before the first booster offer.</summary>
    public float firstOffer = 40f;

    /// <summary>Seconds between later booster offers.</summary>
    public float offerInterval = 75f;

    /// <summary>Seconds a booster runs once its offer is accepted.</summary>
    public float boostSeconds = 60f;

    /// <summary>Coins a second each passive income card earns: the poster stand, the fan club.</summary>
    public int[] incomePerSecond = [1, 1];

    /// <summary>Most coins each passive income card holds before it is collected.</summary>
    public int[] incomeCapacity = [20, 30];

    /// <summary>Fans waiting at the fan corner at most.</summary>
    public int fans = 4;
}
