using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// The designer data of level 1: its film, the projector settings of its rooms, and the progression nodes of every
/// building and of the player, priced from <see cref="Level1.Tuning"/>. Made once per process; levels are saved by guid.
/// </summary>
public sealed class Assets : LevelAssets
{
    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public const string Prefix = "level1_";

    /// <summary>The level's assets; a fixture built from them passes its own <paramref name="guidPrefix"/> so it never shares the level's saves.</summary>
    public Assets(CinemaKinds kinds, Tuning tuning, string guidPrefix = Prefix)
        : base(kinds, guidPrefix)
    {
        ArgumentNullException.ThrowIfNull(tuning);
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
    }

    public Tuning Tuning { get; }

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
    public override ProgressionNode LevelBar { get; }

    public ProgressionNode NextLevel { get; }

    /// <summary>Raised once the start coins are collected, so they never come back.</summary>
    public ProgressionNode StartCoins { get; }

    public override IReadOnlyList<ProgressionNode> Nodes =>
        [Desk, Cashier, Room1, Room2, FilmShelf, SnackBar, Cleaners, Carrying, Walking, Income, LevelBar, NextLevel, StartCoins];

    public override int LevelExperience => Tuning.levelExperience;

    public override IReadOnlyList<ModelMovieFilm> Films => [Film];

    public override IReadOnlyList<TuningTable> Tables =>
    [
        TuningTable.Of(nameof(Tuning.deskServing), Tuning.deskServing, Desk),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room1),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room2),
        TuningTable.Of(nameof(Tuning.carrying), Tuning.carrying, Carrying),
        TuningTable.Of(nameof(Tuning.walking), Tuning.walking, Walking),
        TuningTable.Of(nameof(Tuning.income), Tuning.income, Income),
    ];
}
