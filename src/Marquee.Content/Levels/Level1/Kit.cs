using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Game.MovieRoom;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels.Level1;

/// <summary>The templates level 1 is placed from, made once from its assets and tuning; every placed object is an instance of one.</summary>
public sealed class Kit : CinemaKit
{
    /// <summary>Seats in each row of the first room.</summary>
    public const int Room1Row = 3;

    /// <summary>Seats in each row of the second room.</summary>
    public const int Room2Row = 4;

    /// <summary>Seats of the first room.</summary>
    public const int Room1Seats = 6;

    /// <summary>Seats of the second room.</summary>
    public const int Room2Seats = 8;

    public Kit(Assets assets)
        : base(assets, Layout.CleanerRest - Layout.CleanerAgency, assets.Tuning.startCoins)
    {
        var tuning = assets.Tuning;
        Visitor = CharacterTemplates.Visitor();
        Room1 = Room("SCREEN 1", Room1Seats, Room1Row, assets.Room1, assets.Projector, tuning.screening);
        Room2 = Room("SCREEN 2", Room2Seats, Room2Row, assets.Room2, assets.Projector, tuning.screening);
        HangCurtains(Room1, Room2);
        Desk = DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, Layout.DeskQueue, tuning.deskServing);
        SnackBar = SnackBarTemplate.Build(assets.SnackBar, assets.Kinds.Popcorn, assets.Money, tuning.snackCapacity, Layout.SnackQueue, tuning.snackReward, tuning.snackServing);
        PopcornMachine = SourceTemplate.PopcornMachine(assets.SnackBar, assets.Kinds.Popcorn, LevelSources.Production(tuning.popcornStock, tuning.popcornSeconds));
        FilmShelf = SourceTemplate.FilmShelf(assets.FilmShelf, assets.Film, LevelSources.Production(tuning.filmStock, tuning.filmSeconds));
        NextCinema = NextLevelTemplate.Build(assets.NextLevel, "NEXT CINEMA");
        Celebrate(Room1, Room2, Desk, SnackBar, Agency, NextCinema);
        Outdoors = new StreetFront(Layout.StreetLength, Layout.LawnSize);
        Signs = new FacingSigns(Level1.Signs.Boards);
        Player = PlayerTemplate.Build(
            new ProgressionChannel<float>(assets.Walking, tuning.walking),
            new ProgressionChannel<int>(assets.Carrying, tuning.carrying),
            new ProgressionChannel<float>(assets.Income, tuning.income));
    }

    public ModelVisitor Visitor { get; }

    public ModelMovieRoom Room1 { get; }

    public ModelMovieRoom Room2 { get; }

    public ModelTicketArea Desk { get; }

    public ModelShowcase SnackBar { get; }

    public ModelStackableSource PopcornMachine { get; }

    public ModelStackableSource FilmShelf { get; }

    public ModelNextLevelBuilding NextCinema { get; }

    public ModelPlayer Player { get; }

    /// <summary>The street in front of the cinema, with its cars, and a lawn either side of the entrance.</summary>
    public StreetFront Outdoors { get; }

    /// <summary>The signs that turn to the camera, as <see cref="Level1.Signs.Boards"/> lists them.</summary>
    public FacingSigns Signs { get; }
}
