using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Game.Cleaning;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels.Level1;

/// <summary>The templates level 1 is placed from, made once from its assets and tuning; every placed object is an instance of one.</summary>
public sealed class Kit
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
    {
        var tuning = assets.Tuning;
        Effects = new CinemaEffects();
        Visitor = CharacterTemplates.Visitor();
        Seat = SeatTemplate.Build();
        CinemaEffects.OnFlag(Seat.GameObject, nameof(CinemaSeat.IsDirty), Effects.Puff);
        Room1 = RoomTemplate.Build("SCREEN 1", Room1Seats, Room1Row, assets.Projector, Seat, tuning.screening);
        Room1.node = assets.Room1;
        Room2 = RoomTemplate.Build("SCREEN 2", Room2Seats, Room2Row, assets.Projector, Seat, tuning.screening);
        Room2.node = assets.Room2;
        Desk = DeskTemplate.Build(assets.Desk, assets.Cashier, assets.Money, Layout.DeskQueue, tuning.deskServing);
        SnackBar = SnackBarTemplate.Build(assets.SnackBar, assets.Kinds.Popcorn, assets.Money, tuning.snackCapacity, Layout.SnackQueue, tuning.snackReward, tuning.snackServing);
        PopcornMachine = SourceTemplate.PopcornMachine(assets.SnackBar, assets.Kinds.Popcorn, LevelSources.Production(tuning.popcornStock, tuning.popcornSeconds));
        FilmShelf = SourceTemplate.FilmShelf(assets.FilmShelf, assets.Film, LevelSources.Production(tuning.filmStock, tuning.filmSeconds));
        Station = CleaningTemplates.Station();
        Cleaner = CleaningTemplates.Worker();
        Agency = CleaningTemplates.Agency(Cleaner, Layout.CleanerRest - Layout.CleanerAgency);
        Agency.node = assets.Cleaners;
        Marker = UpgradeMarkerTemplate.Build();
        NextCinema = NextLevelTemplate.Build(assets.NextLevel, "NEXT CINEMA");
        StartCoins = StartCoinsTemplate.Build(assets.StartCoins, assets.Money, tuning.startCoins);
        FilmUnlocker = FilmUnlockerTemplate.Build(assets.Film);
        foreach (var room in new[] { Room1, Room2 })
            CinemaEffects.OnFlag(room.Transform.Find("Built/Screen")!.GameObject, nameof(ModelMovieRoom.IsPlaying), Effects.Sparkle);
        foreach (var building in new Marquee.Engine.Objects.Component[] { Room1, Room2, Desk, SnackBar, Agency, NextCinema })
            Effects.CelebrateUpgrades(building);
        Player = PlayerTemplate.Build(
            new ProgressionChannel<float>(assets.Walking, tuning.walking),
            new ProgressionChannel<int>(assets.Carrying, tuning.carrying),
            new ProgressionChannel<float>(assets.Income, tuning.income));
    }

    public CinemaEffects Effects { get; }

    public ModelVisitor Visitor { get; }

    public CinemaSeat Seat { get; }

    public ModelMovieRoom Room1 { get; }

    public ModelMovieRoom Room2 { get; }

    public ModelTicketArea Desk { get; }

    public ModelShowcase SnackBar { get; }

    public ModelStackableSource PopcornMachine { get; }

    public ModelStackableSource FilmShelf { get; }

    public ModelCleaningToggle Station { get; }

    public ModelWorkerCleaning Cleaner { get; }

    public SpawnerWorkerCleaning Agency { get; }

    public ModelUpgradeTrigger Marker { get; }

    public ModelNextLevelBuilding NextCinema { get; }

    public ModelLootPile StartCoins { get; }

    /// <summary>Where the camera turns when the level's film joins the collection.</summary>
    public ModelGlossaryUnlocker FilmUnlocker { get; }

    public ModelPlayer Player { get; }
}
