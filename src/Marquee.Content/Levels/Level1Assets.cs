using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels;

/// <summary>
/// The designer data of level 1: its film, the projector settings of its rooms, and the progression nodes of every
/// building and of the player, priced from <see cref="Level1Tuning"/>. Made once per process; levels are saved by guid.
/// </summary>
public sealed class Level1Assets
{
    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public const string GuidPrefix = "level1_";

    private readonly string _prefix;

    /// <summary>The level's assets; a fixture built from them passes its own <paramref name="guidPrefix"/> so it never shares the level's saves.</summary>
    public Level1Assets(CinemaKinds kinds, Level1Tuning tuning, string guidPrefix = GuidPrefix)
    {
        _prefix = guidPrefix;
        Kinds = kinds;
        Tuning = tuning;
        Film = CinemaKinds.Film("Premiere", "film_premiere", tuning.ticketPrice, Color.Hex("#F2B33D"));
        Projector = CinemaKinds.Projector("Level 1 Projector", Film);
        Desk = Node("TicketDesk", 0, null, tuning.deskPrices);
        Cashier = Node("Cashier", 0, Desk, tuning.cashierPrice);
        Room1 = Node("Room1", 1, null, [0, .. tuning.room1Prices]);
        Room2 = Node("Room2", 0, Desk, tuning.room2Prices);
        FilmShelf = Node("FilmShelf", 1, null, 0);
        SnackBar = Node("SnackBar", 0, Desk, tuning.snackPrice);
        Cleaners = Node("Cleaners", 0, SnackBar, tuning.cleanerPrices);
        Carrying = Node("Carrying", 1, null, [0, .. tuning.carryingPrices]);
        Walking = Node("Walking", 1, null, [0, .. tuning.walkingPrices]);
        Income = Node("Income", 1, null, [0, .. tuning.incomePrices]);
        LevelBar = Node("LevelBar", 0, null, 0);
        NextLevel = Node("NextLevel", 0, LevelBar, tuning.nextLevelPrice);
        StartCoins = Node("StartCoins", 0, null, 0);
        CheckTables();
    }

    public CinemaKinds Kinds { get; }

    public Level1Tuning Tuning { get; }

    public LootableDefinition Money => Kinds.Money;

    /// <summary>The level's film: what the shelf makes and the rooms screen.</summary>
    public ModelMovieFilm Film { get; }

    public ProjectorSettings Projector { get; }

    public ProgressionNode Desk { get; }

    /// <summary>Hiring the cashier: locked until the desk is built.</summary>
    public ProgressionNode Cashier { get; }

    /// <summary>The first room, built from the start.</summary>
    public ProgressionNode Room1 { get; }

    public ProgressionNode Room2 { get; }

    public ProgressionNode FilmShelf { get; }

    /// <summary>The snack bar and its popcorn machine, built together.</summary>
    public ProgressionNode SnackBar { get; }

    /// <summary>Its level is the number of cleaners hired.</summary>
    public ProgressionNode Cleaners { get; }

    public ProgressionNode Carrying { get; }

    public ProgressionNode Walking { get; }

    public ProgressionNode Income { get; }

    /// <summary>Raised when the level bar fills; it unlocks the next cinema.</summary>
    public ProgressionNode LevelBar { get; }

    public ProgressionNode NextLevel { get; }

    /// <summary>Raised once the start coins are collected, so they never come back.</summary>
    public ProgressionNode StartCoins { get; }

    /// <summary>Preference key of the level bar's experience.</summary>
    public string ExperienceKey => _prefix + "experience";

    /// <summary>Every node of the level, for saving and inspection.</summary>
    public IReadOnlyList<ProgressionNode> Nodes =>
        [Desk, Cashier, Room1, Room2, FilmShelf, SnackBar, Cleaners, Carrying, Walking, Income, LevelBar, NextLevel, StartCoins];

    /// <summary>
    /// Every per-level table must reach its node's highest level: past its end a stack would hold nothing, the player
    /// would stand still and coins would be worth nothing. Edited tunings are told so, naming the table.
    /// </summary>
    private void CheckTables()
    {
        Check(nameof(Level1Tuning.deskServing), Tuning.deskServing.Length, Desk);
        Check(nameof(Level1Tuning.screening), Tuning.screening.Length, Room1);
        Check(nameof(Level1Tuning.screening), Tuning.screening.Length, Room2);
        Check(nameof(Level1Tuning.carrying), Tuning.carrying.Length, Carrying);
        Check(nameof(Level1Tuning.walking), Tuning.walking.Length, Walking);
        Check(nameof(Level1Tuning.income), Tuning.income.Length, Income);
    }

    private static void Check(string table, int length, ProgressionNode node)
    {
        var levels = node.upgrades.Count + 1;
        if (length < levels)
            Log.Warning($"Level 1 tuning: {table} lists {length} levels but {node} has {levels} (0 to {levels - 1}); add the missing ones");
    }

    /// <summary>A node raised to <paramref name="initialLevel"/> once unlocked; a price of 0 is a level that costs nothing to reach by itself.</summary>
    private ProgressionNode Node(string name, int initialLevel, ProgressionNode? parent, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = _prefix + name.ToLowerInvariant(), initialLevel = initialLevel, parent = parent };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        return node;
    }
}
