using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// The designer data of level 1: its film, the projector settings of its rooms, and the progression nodes of every
/// building and of the player, priced from <see cref="Level1.Tuning"/>. Made once per process; levels are saved by guid.
/// </summary>
public sealed class Assets : CinemaAssets
{
    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public const string Prefix = "level1_";

    /// <summary>The level's assets; a fixture built from them passes its own <paramref name="guidPrefix"/> so it never shares the level's saves.</summary>
    public Assets(CinemaKinds kinds, Tuning tuning, string guidPrefix = Prefix)
        : base(kinds, guidPrefix, Prices(tuning), cleanersNeedSnackBar: true)
    {
        Tuning = tuning;
        Film = CinemaKinds.Film("Premiere", "film_premiere", tuning.ticketPrice, Color.Hex("#F2B33D"));
        Projector = CinemaKinds.Projector("Level 1 Projector", Film);
        FilmShelf = Node("FilmShelf", 1, null, 0);
    }

    public Tuning Tuning { get; }

    /// <summary>The level's film: what the shelf makes and the rooms screen.</summary>
    public ModelMovieFilm Film { get; }

    public ProjectorSettings Projector { get; }

    public ProgressionNode FilmShelf { get; }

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

    private static CinemaPrices Prices(Tuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return new(tuning.deskPrices, tuning.cashierPrice, tuning.room1Prices, tuning.room2Prices, tuning.snackPrice, tuning.cleanerPrices, tuning.carryingPrices, tuning.walkingPrices, tuning.incomePrices, tuning.nextLevelPrice);
    }
}
