namespace Marquee.Content.Levels.Level2;

/// <summary>
/// Every number of level 2 that balances it: prices, capacities, rates and timings of the cinema and of the studio
/// lot. Prices are lists in upgrade order; per-level tables start at level 0 (not built). Tests and the balancing
/// runs may change a copy.
/// </summary>
public sealed class Tuning
{
    /// <summary>Coins waiting on the floor at the start: the desk and the first stage.</summary>
    public int startCoins = 60;

    /// <summary>Seconds between two visitors while tickets are for sale.</summary>
    public float visitorInterval = 1.3f;

    /// <summary>Seconds the player stands still on an upgrade area to buy.</summary>
    public float upgradeSeconds = 2f;

    /// <summary>Building the desk, then its upgrades.</summary>
    public int[] deskPrices = [20, 150, 350];

    /// <summary>Seconds to serve one ticket, by desk level.</summary>
    public float[] deskServing = [0f, 1.8f, 1.4f, 1f];

    /// <summary>Hiring the cashier, who sells without the player.</summary>
    public int cashierPrice = 80;

    /// <summary>Upgrades of the first room, which stands built from the start.</summary>
    public int[] room1Prices = [120, 260];

    /// <summary>Building the second room, then its upgrades.</summary>
    public int[] room2Prices = [120, 200, 350];

    /// <summary>Building the third and biggest room, then its upgrades.</summary>
    public int[] room3Prices = [320, 300, 450];

    /// <summary>Seconds a screening lasts, by room level.</summary>
    public float[] screening = [0f, 6.5f, 5f, 4f];

    /// <summary>Building the snack bar and its popcorn machine.</summary>
    public int snackPrice = 90;

    /// <summary>Buckets the snack bar's case holds.</summary>
    public int snackCapacity = 6;

    /// <summary>Coins a snack brings in.</summary>
    public int snackReward = 4;

    /// <summary>Seconds between two snacks served.</summary>
    public float snackServing = 2f;

    /// <summary>Buckets the popcorn machine keeps ready.</summary>
    public int popcornStock = 4;

    /// <summary>Seconds the machine takes per bucket.</summary>
    public float popcornSeconds = 2f;

    /// <summary>Hiring each cleaner.</summary>
    public int[] cleanerPrices = [150, 260];

    /// <summary>Building the first stage, which makes the studio's films.</summary>
    public int stage1Price = 40;

    /// <summary>Upgrading the first stage, level by level: each makes the next studio film.</summary>
    public int[] stage1Upgrades = [150, 400];

    /// <summary>Building the second stage, paid into its deposit a little at a time.</summary>
    public int stage2Price = 350;

    /// <summary>Upgrading the second stage to its second feature.</summary>
    public int[] stage2Upgrades = [600];

    /// <summary>Items each input of a stage needs for one shoot.</summary>
    public int shootInputs = 1;

    /// <summary>Hired stack workers fill the stages' inputs at this priority, above the workshop's timber.</summary>
    public int stagePriority = 5;

    /// <summary>Hiring the cameraman, who starts every shoot that is ready.</summary>
    public int cameramanPrice = 120;

    /// <summary>Hiring each studio hand, who picks a cast at an idle stage.</summary>
    public int[] studioHandPrices = [100, 250];

    /// <summary>Film stock the dock holds while the truck unloads.</summary>
    public int dockStock = 2;

    /// <summary>Seconds per can while the truck unloads.</summary>
    public float dockSeconds = 0.4f;

    /// <summary>Seconds the truck's doors stay open.</summary>
    public float truckWork = 8f;

    /// <summary>Seconds each of the truck's drives takes.</summary>
    public int truckDrive = 4;

    /// <summary>Seconds the truck's start delay spreads over.</summary>
    public float truckDelaySpread = 3f;

    /// <summary>Costumes the rail keeps ready.</summary>
    public int costumeStock = 2;

    /// <summary>Seconds the rail takes per costume.</summary>
    public float costumeSeconds = 2f;

    /// <summary>Scenery the shed keeps ready: slow, until the workshop makes it of timber.</summary>
    public int sceneryStock = 1;

    /// <summary>Seconds the shed takes per flat.</summary>
    public float scenerySeconds = 8f;

    /// <summary>Building the workshop and its timber yard.</summary>
    public int workshopPrice = 80;

    /// <summary>Upgrading the workshop's speed.</summary>
    public int[] workshopSpeedPrices = [200];

    /// <summary>Seconds one flat of scenery takes at the bench, by workshop speed level (level 0 as level 1).</summary>
    public float[] workSeconds = [1.5f, 1.5f, 1f];

    /// <summary>Timber one flat takes.</summary>
    public int timberPerFlat = 1;

    /// <summary>Planks the workshop's timber tray holds.</summary>
    public int timberTray = 2;

    /// <summary>Flats the workshop's shelf shows as full.</summary>
    public int sceneryShelf = 6;

    /// <summary>Planks the timber yard keeps ready.</summary>
    public int timberStock = 2;

    /// <summary>Seconds the yard takes per plank.</summary>
    public float timberSeconds = 1f;

    /// <summary>Hiring each stack worker, who carries stock, props and timber.</summary>
    public int[] crewPrices = [100, 200, 320];

    /// <summary>What a stack worker carries.</summary>
    public int crewCapacity = 4;

    /// <summary>Stack workers' walking speed (level 0 as level 1).</summary>
    public float[] crewSpeed = [3.4f, 3.4f];

    /// <summary>Raising how much the player carries.</summary>
    public int[] carryingPrices = [80, 200, 350];

    /// <summary>Items the player carries, by level.</summary>
    public int[] carrying = [0, 10, 12, 14, 16];

    /// <summary>Raising the player's walking speed.</summary>
    public int[] walkingPrices = [90, 240];

    /// <summary>The player's walking speed in units a second, by level.</summary>
    public float[] walking = [0f, 5f, 6f, 7f];

    /// <summary>Raising the player's income.</summary>
    public int[] incomePrices = [150, 350];

    /// <summary>What each collected coin is worth, by level.</summary>
    public float[] income = [0f, 1f, 1.25f, 1.5f];

    /// <summary>Building the next studio, unlocked once the level bar is full.</summary>
    public int nextLevelPrice = 250;

    /// <summary>Experience that fills the level bar (quests and new films add to it).</summary>
    public int levelExperience = 16;
}
