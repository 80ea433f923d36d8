using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// The templates level 2's cinema is placed from, made once from its assets and tuning, with the studio lot's in
/// <see cref="Studio"/>; every placed object is an instance of one.
/// </summary>
public sealed class Kit
{
    /// <summary>Seats in each row of the first two rooms, and of the third.</summary>
    public const int SmallRow = 4;

    public const int BigRow = 5;

    /// <summary>Seats of the first two rooms, and of the third.</summary>
    public const int SmallSeats = 8;

    public const int BigSeats = 10;

    public Kit(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var tuning = assets.Tuning;
        Effects = new CinemaEffects();
        Visitor = CharacterTemplates.Visitor();
        Seat = SeatTemplate.Build();
        CinemaEffects.OnFlag(Seat.GameObject, nameof(CinemaSeat.IsDirty), Effects.Puff);
        Room1 = Room("SCREEN 1", SmallSeats, SmallRow, assets.Room1, assets);
        Room2 = Room("SCREEN 2", SmallSeats, SmallRow, assets.Room2, assets);
        Room3 = Room("SCREEN 3", BigSeats, BigRow, assets.Room3, assets);
        Desk = DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, Layout.DeskQueue, tuning.deskServing);
        SnackBar = SnackBarTemplate.Build(assets.SnackBar, assets.Kinds.Popcorn, assets.Money, tuning.snackCapacity, Layout.SnackQueue, tuning.snackReward, tuning.snackServing);
        PopcornMachine = SourceTemplate.PopcornMachine(assets.SnackBar, assets.Kinds.Popcorn, LevelSources.Production(tuning.popcornStock, tuning.popcornSeconds));
        Station = CleaningTemplates.Station();
        Cleaner = CleaningTemplates.Worker();
        Agency = CleaningTemplates.Agency(Cleaner, Layout.CleanerRest - Layout.CleanerAgency);
        Agency.node = assets.Cleaners;
        Marker = UpgradeMarkerTemplate.Build();
        PartialMarker = PartialUpgradeTemplate.Build();
        NextStudio = NextLevelTemplate.Build(assets.NextLevel, "NEXT STUDIO");
        StartCoins = StartCoinsTemplate.Build(assets.StartCoins, assets.Money, tuning.startCoins);
        FilmUnlockers = [.. assets.Films.Select(FilmUnlockerTemplate.Build)];
        Studio = new StudioKit(assets);
        foreach (var building in new Component[] { Room1, Room2, Room3, Desk, SnackBar, Agency, NextStudio })
            Effects.CelebrateUpgrades(building);
        Player = ProductionCharacters.Player(
            new ProgressionChannel<float>(assets.Walking, tuning.walking),
            new ProgressionChannel<int>(assets.Carrying, tuning.carrying),
            new ProgressionChannel<float>(assets.Income, tuning.income));
    }

    public CinemaEffects Effects { get; }

    public ModelVisitor Visitor { get; }

    public CinemaSeat Seat { get; }

    public ModelMovieRoom Room1 { get; }

    public ModelMovieRoom Room2 { get; }

    public ModelMovieRoom Room3 { get; }

    public ModelTicketArea Desk { get; }

    public ModelShowcase SnackBar { get; }

    public ModelStackableSource PopcornMachine { get; }

    public ModelCleaningToggle Station { get; }

    public ModelWorkerCleaning Cleaner { get; }

    public SpawnerWorkerCleaning Agency { get; }

    public ModelUpgradeTrigger Marker { get; }

    /// <summary>The pay-as-you-stand area of the second stage.</summary>
    public ModelUpgradeTriggerPartial PartialMarker { get; }

    public ModelNextLevelBuilding NextStudio { get; }

    public ModelLootPile StartCoins { get; }

    /// <summary>Where the camera turns when each film of the level joins the collection, in the films' order.</summary>
    public ModelGlossaryUnlocker[] FilmUnlockers { get; }

    /// <summary>The studio lot's templates.</summary>
    public StudioKit Studio { get; }

    /// <summary>The player, who also works at the workshop's bench.</summary>
    public ModelPlayer Player { get; }

    private ModelMovieRoom Room(string title, int seats, int row, ProgressionNode node, Assets assets)
    {
        var room = RoomTemplate.Build(title, seats, row, assets.Projector, Seat, assets.Tuning.screening);
        room.node = node;
        CinemaEffects.OnFlag(room.Transform.Find("Built/Screen")!.GameObject, nameof(ModelMovieRoom.IsPlaying), Effects.Sparkle);
        return room;
    }
}
