using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// The designer data of level 3: its two films and the projectors of its rooms, the snack table's kinds and the VIP
/// bar's prices, the progression nodes of the premiere cinema and of the player, priced from
/// <see cref="Level3.Tuning"/>, and the menus' rewards and cards. Made once per process; levels are saved by guid under
/// the level's own prefix.
/// </summary>
public sealed class Assets : LevelAssets
{
    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public const string Prefix = "level3_";

    /// <summary>The level's assets; a fixture built from them passes its own <paramref name="guidPrefix"/> so it never shares the level's saves.</summary>
    public Assets(CinemaKinds kinds, Tuning tuning, string guidPrefix = Prefix)
        : base(kinds, guidPrefix)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        Tuning = tuning;
        Film = CinemaKinds.Film("Opening Night", "film_opening_night", tuning.ticketPrice, Color.Hex("#E4573D"));
        Premiere = CinemaKinds.Film("Gala Premiere", "film_gala_premiere", tuning.premierePrice, Color.Hex("#F4D06F"));
        Projector = CinemaKinds.Projector("Level 3 Projector", Film);
        HallProjector = CinemaKinds.Projector("Premiere Hall Projector", Premiere);
        Snacks = new ProductionKinds();
        VipPrices = new BuyerConfiguration { name = "VIP Bar", formulas = [new BuyFormula { definition = Snacks.Combo, price = tuning.comboPrice }] };
        VipPrices.Load();

        Desk = Node("TicketDesk", 0, null, tuning.deskPrices);
        Cashier = Node("Cashier", 0, Desk, tuning.cashierPrice);
        Room1 = Node("Room1", 1, null, [0, .. tuning.room1Prices]);
        Room2 = Node("Room2", 0, Desk, tuning.room2Prices);
        FilmShelf = Node("FilmShelf", 1, null, 0);
        SnackBar = Node("SnackBar", 0, Desk, tuning.snackPrice);
        Cleaners = Node("Cleaners", 0, Desk, tuning.cleanerPrices);
        SnackTable = Node("SnackTable", 0, SnackBar, tuning.snackTablePrice);
        CandyJar = Node("CandyJar", 1, SnackTable, 0);
        VipBar = Node("VipBar", 0, SnackTable, tuning.vipBarPrice);
        Hall = Node("PremiereHall", 0, Desk, tuning.hallPrices);
        Vault = Node("PremiereVault", 1, Hall, 0);
        Carrying = Node("Carrying", 1, null, [0, .. tuning.carryingPrices]);
        Walking = Node("Walking", 1, null, [0, .. tuning.walkingPrices]);
        Income = Node("Income", 1, null, [0, .. tuning.incomePrices]);
        LevelBar = Node("LevelBar", 0, null, 0);
        NextLevel = Node("NextLevel", 0, LevelBar, tuning.nextLevelPrice);
        StartCoins = Node("StartCoins", 0, null, 0);
        Rewards = new Rewards(this);
        StaffCards = StaffRoom.Staff(this);
        SkillCards = StaffRoom.Skills(this);
    }

    public Tuning Tuning { get; }

    /// <summary>The everyday film: what the shelf makes and the two screens show.</summary>
    public ModelMovieFilm Film { get; }

    /// <summary>The premiere: what the vault keeps and only the Premiere Hall shows.</summary>
    public ModelMovieFilm Premiere { get; }

    /// <summary>The two screens show the everyday film.</summary>
    public ProjectorSettings Projector { get; }

    /// <summary>The Premiere Hall shows the premiere.</summary>
    public ProjectorSettings HallProjector { get; }

    /// <summary>Candy, snack boxes, combos and what merges into what.</summary>
    public ProductionKinds Snacks { get; }

    /// <summary>What the VIP bar buys, and for how much.</summary>
    public BuyerConfiguration VipPrices { get; }

    /// <summary>The box office.</summary>
    public ProgressionNode Desk { get; }

    /// <summary>Hiring the cashier, in the staff room: locked until the box office is built.</summary>
    public ProgressionNode Cashier { get; }

    /// <summary>The first screen, built from the start.</summary>
    public ProgressionNode Room1 { get; }

    public ProgressionNode Room2 { get; }

    public ProgressionNode FilmShelf { get; }

    /// <summary>The snack bar and its popcorn machine, built together.</summary>
    public ProgressionNode SnackBar { get; }

    /// <summary>Its level is the number of cleaners hired, in the staff room.</summary>
    public ProgressionNode Cleaners { get; }

    /// <summary>The snack table, where candies merge into combos.</summary>
    public ProgressionNode SnackTable { get; }

    /// <summary>The candy jar, standing once the snack table is built.</summary>
    public ProgressionNode CandyJar { get; }

    /// <summary>The VIP bar, which buys combos.</summary>
    public ProgressionNode VipBar { get; }

    /// <summary>The Premiere Hall, whose screenings earn a spin of the prize wheel.</summary>
    public ProgressionNode Hall { get; }

    /// <summary>The premiere vault, standing once the hall is built.</summary>
    public ProgressionNode Vault { get; }

    public ProgressionNode Carrying { get; }

    public ProgressionNode Walking { get; }

    public ProgressionNode Income { get; }

    /// <summary>Raised when the level bar fills; it unlocks the next cinema.</summary>
    public override ProgressionNode LevelBar { get; }

    /// <summary>The next cinema, which leads back to the start of the level loop.</summary>
    public ProgressionNode NextLevel { get; }

    /// <summary>Raised once the start coins are collected, so they never come back.</summary>
    public ProgressionNode StartCoins { get; }

    /// <summary>The boosters, the prize wheel's prizes and the passive income cards.</summary>
    public Rewards Rewards { get; }

    /// <summary>The staff room's cards: the cashier and the cleaners to hire.</summary>
    public DataProgressionCardList StaffCards { get; }

    /// <summary>The dressing room's cards: the player's skills.</summary>
    public DataProgressionCardList SkillCards { get; }

    public override IReadOnlyList<ProgressionNode> Nodes =>
    [
        Desk, Cashier, Room1, Room2, FilmShelf, SnackBar, Cleaners, SnackTable, CandyJar, VipBar, Hall, Vault,
        Carrying, Walking, Income, LevelBar, NextLevel, StartCoins,
    ];

    public override int LevelExperience => Tuning.levelExperience;

    /// <summary>The everyday film, then the premiere.</summary>
    public override IReadOnlyList<ModelMovieFilm> Films => [Film, Premiere];

    public override IReadOnlyList<TuningTable> Tables =>
    [
        TuningTable.Of(nameof(Tuning.deskServing), Tuning.deskServing, Desk),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room1),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room2),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Hall),
        TuningTable.Of(nameof(Tuning.carrying), Tuning.carrying, Carrying),
        TuningTable.Of(nameof(Tuning.walking), Tuning.walking, Walking),
        TuningTable.Of(nameof(Tuning.income), Tuning.income, Income),
    ];
}
