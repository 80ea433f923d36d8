namespace Marquee.Content.Templates.Production;

/// <summary>The numbers of the production machines, in one place: work times, capacities, rates, crews, trucks and prices.</summary>
public sealed class ProductionTuning
{
    /// <summary>Seconds one prop takes, by workshop level (level 0 as level 1, so an unbuilt workshop reads sound numbers).</summary>
    public float[] workSeconds = [3f, 3f, 2.2f, 1.6f];

    /// <summary>Input capacity factor by workshop level.</summary>
    public float[] inputScale = [1f, 1f, 1.5f, 2f];

    /// <summary>Planks one prop takes.</summary>
    public int timberPerProp = 2;

    /// <summary>Paint cans one prop takes.</summary>
    public int paintPerProp = 1;

    /// <summary>Base capacity of the timber tray.</summary>
    public int timberTray = 6;

    /// <summary>Base capacity of the paint tray.</summary>
    public int paintTray = 4;

    /// <summary>What the prop shelf shows as full.</summary>
    public int propTray = 8;

    /// <summary>Hired workers serve the timber tray first, then the paint tray, then store shelves.</summary>
    public int timberPriority = 3;

    public int paintPriority = 2;

    public int shelfPriority = 1;

    /// <summary>Planks a timber yard keeps ready, and seconds per plank.</summary>
    public int timberStock = 8;

    public float timberSeconds = 1.2f;

    /// <summary>Cans a paint shelf keeps ready, and seconds per can.</summary>
    public int paintStock = 6;

    public float paintSeconds = 1.8f;

    /// <summary>Candies a candy jar keeps ready, and seconds per candy.</summary>
    public int candyStock = 8;

    public float candySeconds = 1f;

    /// <summary>Cells of the snack table.</summary>
    public int mergerCells = 6;

    /// <summary>What a store shelf holds.</summary>
    public int shelfCapacity = 8;

    /// <summary>What a hired worker carries.</summary>
    public int crewCapacity = 4;

    /// <summary>Hired workers' walking speed by level of their node (level 0 as level 1).</summary>
    public float[] crewSpeed = [3f, 3f, 3.6f, 4.2f];

    /// <summary>Seconds a hired worker waits at a full target, or with a load nobody wants, before moving on.</summary>
    public float crewPatience = 5f;

    /// <summary>Workers the crew room starts with.</summary>
    public int crewSize = 3;

    /// <summary>Seconds the truck's doors stay open, each drive takes and its start delay spreads over.</summary>
    public float truckWork = 10f;

    public int truckDrive = 5;

    public float truckDelaySpread = 5f;

    /// <summary>Planks the truck's dock holds, and seconds per plank while it unloads.</summary>
    public int dockStock = 12;

    public float dockSeconds = 0.6f;

    /// <summary>The warehouse's price by level, paid into its deposit a little at a time.</summary>
    public int[] warehousePrices = [150, 300];

    /// <summary>The player's carrying capacity, walking speed and income by level (index 0: before level 1).</summary>
    public int[] carrying = [0, 8, 10, 12];

    public float[] walking = [0f, 4.5f, 5f, 5.5f];

    public float[] income = [0f, 1f, 1.25f, 1.5f];
}
