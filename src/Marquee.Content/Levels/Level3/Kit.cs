using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Content.Templates.World;
using Marquee.Game.MovieRoom;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// The templates level 3's cinema is placed from, made once from its assets and tuning, with the plaza's in
/// <see cref="Plaza"/> and the menus' in <see cref="Menus"/>; every placed object is an instance of one.
/// </summary>
public sealed class Kit : CinemaKit
{
    /// <summary>Seats in each row of the two screens.</summary>
    public const int ScreenRow = 4;

    /// <summary>Seats in each row of the Premiere Hall.</summary>
    public const int HallRow = 6;

    /// <summary>Seats of each screen.</summary>
    public const int ScreenSeats = 8;

    /// <summary>Seats of the Premiere Hall.</summary>
    public const int HallSeats = 12;

    public Kit(Assets assets)
        : base(assets, Layout.CleanerRest, assets.Tuning.startCoins)
    {
        var tuning = assets.Tuning;
        Visitor = PremiereCharacters.Visitor();
        Room1 = Room("SCREEN 1", ScreenSeats, ScreenRow, assets.Room1, assets.Projector, tuning.screening);
        Room2 = Room("SCREEN 2", ScreenSeats, ScreenRow, assets.Room2, assets.Projector, tuning.screening);
        Hall = Room("PREMIERE HALL", HallSeats, HallRow, assets.Hall, assets.HallProjector, tuning.screening);
        Hall.GameObject.AddComponent<ScreeningPrize>().room = Hall;
        Desk = DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, Layout.DeskQueue, tuning.deskServing);
        SnackBar = SnackBarTemplate.Build(assets.SnackBar, assets.Kinds.Popcorn, assets.Money, tuning.snackCapacity, Layout.SnackQueue, tuning.snackReward, tuning.snackServing);
        PopcornMachine = SourceTemplate.PopcornMachine(assets.SnackBar, assets.Kinds.Popcorn, LevelSources.Production(tuning.popcornStock, tuning.popcornSeconds));
        FilmShelf = SourceTemplate.FilmShelf(assets.FilmShelf, assets.Film, LevelSources.Production(tuning.filmStock, tuning.filmSeconds));
        Vault = VaultTemplate.Build(assets.Vault, assets.Premiere, LevelSources.Production(tuning.premiereStock, tuning.premiereSeconds));
        var snacks = new ProductionTuning { candyStock = tuning.candyStock, candySeconds = tuning.candySeconds };
        SnackTable = MergerTemplate.Build(assets.SnackTable, assets.Snacks.Snacks, tuning.tableCells, new ProductionEffects(), tuning.tableRows, tuning.cellSpacing);
        CandyJar = SupplyTemplates.CandyJar(assets.CandyJar, assets.Snacks.Candy, snacks);
        VipBar = VipBarTemplate.Build(assets.VipBar, assets.VipPrices, assets.Money, "VIP BAR");
        Bin = StoreTemplates.Bin([assets.Kinds.Popcorn, assets.Snacks.Candy, assets.Snacks.SnackBox]);
        NextCinema = NextLevelTemplate.Build(assets.NextLevel, "NEXT CINEMA");
        Celebrate(Room1, Room2, Hall, Desk, SnackBar, SnackTable, VipBar, Agency, NextCinema);
        Player = PremiereCharacters.Player(
            new ProgressionChannel<float>(assets.Walking, tuning.walking),
            new ProgressionChannel<int>(assets.Carrying, tuning.carrying),
            new ProgressionChannel<float>(assets.Income, tuning.income));
        Plaza = new PlazaKit(assets);
        Menus = new MenuKit(assets);
    }

    public ModelVisitor Visitor { get; }

    public ModelMovieRoom Room1 { get; }

    public ModelMovieRoom Room2 { get; }

    /// <summary>The Premiere Hall: each screening's end shows the prize wheel.</summary>
    public ModelMovieRoom Hall { get; }

    public ModelTicketArea Desk { get; }

    public ModelShowcase SnackBar { get; }

    public ModelStackableSource PopcornMachine { get; }

    public ModelStackableSource FilmShelf { get; }

    /// <summary>Where the premiere's reels come from.</summary>
    public ModelStackableSource Vault { get; }

    /// <summary>Two candies make a snack box, two boxes a combo.</summary>
    public ModelStackableMerger SnackTable { get; }

    public ModelStackableSource CandyJar { get; }

    /// <summary>Buys combos for the VIP lounge.</summary>
    public ProgressionBuilding VipBar { get; }

    /// <summary>Takes popcorn, candies and snack boxes nobody wants, so a full stack never stops the cinema.</summary>
    public ModelStackableRecycler Bin { get; }

    public ModelNextLevelBuilding NextCinema { get; }

    /// <summary>The player, who takes rope ends, leads fans and shines on the carpet.</summary>
    public ModelPlayer Player { get; }

    /// <summary>The plaza's templates: the carpet, its ropes, the fans, the street, the lawns and the walkway.</summary>
    public PlazaKit Plaza { get; }

    /// <summary>The menus' templates: cards spots, the income panel, the boosters and the prize wheel.</summary>
    public MenuKit Menus { get; }
}
