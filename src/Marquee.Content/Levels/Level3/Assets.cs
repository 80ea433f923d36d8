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
public sealed class Assets : CinemaAssets
{
    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public const string Prefix = "level3_";

    /// <summary>The level's assets; a fixture built from them passes its own <paramref name="guidPrefix"/> so it never shares the level's saves.</summary>
    public Assets(CinemaKinds kinds, Tuning tuning, string guidPrefix = Prefix)
        : base(kinds, guidPrefix, Prices(tuning), cleanersNeedSnackBar: false)
    {
        Tuning = tuning;
        Film = CinemaKinds.Film("Opening Night", "film_opening_night", tuning.ticketPrice, Color.Hex("#E4573D"));
        Premiere = CinemaKinds.Film("Gala Premiere", "film_gala_premiere", tuning.premierePrice, Color.Hex("#F4D06F"));
        Projector = CinemaKinds.Projector("Level 3 Projector", Film);
        HallProjector = CinemaKinds.Projector("Premiere Hall Projector", Premiere);
        Snacks = new ProductionKinds();
        VipPrices = new BuyerConfiguration { name = "VIP Bar", formulas = [new BuyFormula { definition = Snacks.Combo, price = tuning.comboPrice }] };
        VipPrices.Load();

        FilmShelf = Node("FilmShelf", 1, null, 0);
        SnackTable = Node("SnackTable", 0, SnackBar, tuning.snackTablePrice);
        CandyJar = Node("CandyJar", 1, SnackTable, 0);
        VipBar = Node("VipBar", 0, SnackTable, tuning.vipBarPrice);
        Hall = Node("PremiereHall", 0, Desk, tuning.hallPrices);
        Vault = Node("PremiereVault", 1, Hall, 0);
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

    public ProgressionNode FilmShelf { get; }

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

    private static CinemaPrices Prices(Tuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return new(tuning.deskPrices, tuning.cashierPrice, tuning.room1Prices, tuning.room2Prices, tuning.snackPrice, tuning.cleanerPrices, tuning.carryingPrices, tuning.walkingPrices, tuning.incomePrices, tuning.nextLevelPrice);
    }
}
