using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Production;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Content.Templates.World.Ropes;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// The templates level 2's cinema is placed from, made once from its assets and tuning, with the studio lot's in
/// <see cref="Studio"/>; every placed object is an instance of one.
/// </summary>
public sealed class Kit : CinemaKit
{
    /// <summary>Seats in each row of the first two rooms, and of the third.</summary>
    public const int SmallRow = 4;

    public const int BigRow = 5;

    /// <summary>Seats of the first two rooms, and of the third.</summary>
    public const int SmallSeats = 8;

    public const int BigSeats = 10;

    public Kit(Assets assets)
        : base(assets, Layout.CleanerRest - Layout.CleanerAgency, assets.Tuning.startCoins)
    {
        var tuning = assets.Tuning;
        Visitor = CharacterTemplates.Visitor();
        Room1 = Room("SCREEN 1", SmallSeats, SmallRow, assets.Room1, assets.Projector, tuning.screening);
        Room2 = Room("SCREEN 2", SmallSeats, SmallRow, assets.Room2, assets.Projector, tuning.screening);
        Room3 = Room("SCREEN 3", BigSeats, BigRow, assets.Room3, assets.Projector, tuning.screening);
        HangCurtains(Room1, Room2, Room3);
        Desk = DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, Layout.DeskQueue, tuning.deskServing);
        SnackBar = SnackBarTemplate.Build(assets.SnackBar, assets.Kinds.Popcorn, assets.Money, tuning.snackCapacity, Layout.SnackQueue, tuning.snackReward, tuning.snackServing);
        PopcornMachine = SourceTemplate.PopcornMachine(assets.SnackBar, assets.Kinds.Popcorn, LevelSources.Production(tuning.popcornStock, tuning.popcornSeconds));
        PartialMarker = PartialUpgradeTemplate.Build();
        NextStudio = NextLevelTemplate.Build(assets.NextLevel, "NEXT STUDIO");
        Studio = new StudioKit(assets);
        Outdoors = new StreetFront(Layout.StreetLength, Layout.LawnSize);
        Signs = new FacingSigns(Level2.Signs.Boards);
        Banner = CurtainTemplates.Banner(Palette.Gold);
        CameraCart = CameraCartTemplates.Cart();
        CableDrum = CameraCartTemplates.Drum();
        Celebrate(Room1, Room2, Room3, Desk, SnackBar, Agency, NextStudio);
        Player = ProductionCharacters.Player(
            new ProgressionChannel<float>(assets.Walking, tuning.walking),
            new ProgressionChannel<int>(assets.Carrying, tuning.carrying),
            new ProgressionChannel<float>(assets.Income, tuning.income));
    }

    public ModelVisitor Visitor { get; }

    public ModelMovieRoom Room1 { get; }

    public ModelMovieRoom Room2 { get; }

    public ModelMovieRoom Room3 { get; }

    public ModelTicketArea Desk { get; }

    public ModelShowcase SnackBar { get; }

    public ModelStackableSource PopcornMachine { get; }

    /// <summary>The pay-as-you-stand area of the second stage.</summary>
    public ModelUpgradeTriggerPartial PartialMarker { get; }

    public ModelNextLevelBuilding NextStudio { get; }

    /// <summary>The studio lot's templates.</summary>
    public StudioKit Studio { get; }

    /// <summary>The player, who also works at the workshop's bench.</summary>
    public ModelPlayer Player { get; }

    /// <summary>The street in front of the cinema and the lot, with its cars, and the lawns on its pavement.</summary>
    public StreetFront Outdoors { get; }

    /// <summary>The signs that turn to the camera, as <see cref="Level2.Signs.Boards"/> lists them.</summary>
    public FacingSigns Signs { get; }

    /// <summary>A cloth banner on two poles, brushing the heads that pass under it.</summary>
    public GameObject Banner { get; }

    /// <summary>A camera on a dolly cart, and the drum whose cable is plugged into it.</summary>
    public GameObject CameraCart { get; }

    public GameObject CableDrum { get; }
}
