using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The designer data of the production machines: their kinds, their tuning and a progression node for each
/// building, with guids under a prefix so every set of machines saves apart from the others.
/// </summary>
public sealed class ProductionAssets
{
    private readonly string _prefix;

    public ProductionAssets(string guidPrefix, ProductionTuning? tuning = null, CinemaKinds? cinema = null)
    {
        _prefix = guidPrefix;
        Tuning = tuning ?? new ProductionTuning();
        Cinema = cinema ?? new CinemaKinds();
        Kinds = new ProductionKinds();
        Workshop = Node("Workshop", 1, 0, 0, 0);
        WorkshopSpeed = Node("WorkshopSpeed", 1, 0, 0, 0);
        SnackTable = Node("SnackTable", 1, 0);
        TimberYard = Node("TimberYard", 1, 0);
        PaintShelf = Node("PaintShelf", 1, 0);
        CandyJar = Node("CandyJar", 1, 0);
        Crew = Node("Crew", Tuning.crewSize, [.. Enumerable.Repeat(0, Tuning.crewSize + 3)]);
        CrewSpeed = Node("CrewSpeed", 1, 0, 0, 0);
        Truck = Node("Truck", 1, 0, 0);
        Dock = Node("Dock", 1, 0);
        StoreShelf = Node("StoreShelf", 1, 0);
        Warehouse = Node("Warehouse", 0, Tuning.warehousePrices);
        StartCoins = Node("StartCoins", 0, 0);
        Carrying = Node("Carrying", 1, 0, 0, 0);
        Walking = Node("Walking", 1, 0, 0, 0);
        Income = Node("Income", 1, 0, 0, 0);
    }

    public ProductionTuning Tuning { get; }

    /// <summary>The money kind and the cinema's shared kinds.</summary>
    public CinemaKinds Cinema { get; }

    public LootableDefinition Money => Cinema.Money;

    public ProductionKinds Kinds { get; }

    /// <summary>The workshop building; its speed node upgrades work time and input capacities.</summary>
    public ProgressionNode Workshop { get; }

    public ProgressionNode WorkshopSpeed { get; }

    public ProgressionNode SnackTable { get; }

    public ProgressionNode TimberYard { get; }

    public ProgressionNode PaintShelf { get; }

    public ProgressionNode CandyJar { get; }

    /// <summary>Its level is the number of hired workers.</summary>
    public ProgressionNode Crew { get; }

    public ProgressionNode CrewSpeed { get; }

    /// <summary>The delivery truck, and the dock it unloads into.</summary>
    public ProgressionNode Truck { get; }

    public ProgressionNode Dock { get; }

    /// <summary>The store shelves workers stock.</summary>
    public ProgressionNode StoreShelf { get; }

    /// <summary>The big building paid off a little at a time.</summary>
    public ProgressionNode Warehouse { get; }

    /// <summary>Raised once a fixture's start coins are collected, so they never come back.</summary>
    public ProgressionNode StartCoins { get; }

    public ProgressionNode Carrying { get; }

    public ProgressionNode Walking { get; }

    public ProgressionNode Income { get; }

    /// <summary>The workshop's work time and input capacity factor by level of its speed node.</summary>
    public ProgressionChannel<StackableConverterLevel> WorkshopLevels
    {
        get
        {
            var levels = new StackableConverterLevel[Tuning.workSeconds.Length];
            for (var i = 0; i < levels.Length; i++)
                levels[i] = new StackableConverterLevel { duration = Tuning.workSeconds[i], capacityMultiplier = Tuning.inputScale[Math.Min(i, Tuning.inputScale.Length - 1)] };
            return new ProgressionChannel<StackableConverterLevel>(WorkshopSpeed, levels);
        }
    }

    /// <summary>A source's levels following <paramref name="node"/>: nothing before it is built, then <paramref name="stock"/> items every <paramref name="seconds"/>.</summary>
    public static ProgressionChannel<StackableSourceLevel> Production(ProgressionNode node, int stock, float seconds) =>
        new(node, [new StackableSourceLevel { maxAmount = 0 }, new StackableSourceLevel { maxAmount = stock, cooldown = seconds }, new StackableSourceLevel { maxAmount = stock, cooldown = seconds }]);

    /// <summary>A node raised to <paramref name="initialLevel"/> once loaded; level i costs <paramref name="prices"/>[i] money.</summary>
    private ProgressionNode Node(string name, int initialLevel, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = _prefix + name.ToLowerInvariant(), initialLevel = initialLevel };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        return node;
    }
}
