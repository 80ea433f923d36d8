using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Points;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.MovieRoom;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels;

/// <summary>
/// What a build of level 1 placed, for the content that goes on top of it (the quest queue's targets, the HUD) and
/// for tests. Valid for the life of the scene that was built.
/// </summary>
public sealed class Level1Parts
{
    public required ModelPlayer Player { get; init; }

    public required ModelTicketArea Desk { get; init; }

    public required ModelMovieRoom Room1 { get; init; }

    public required ModelMovieRoom Room2 { get; init; }

    public required ModelShowcase SnackBar { get; init; }

    public required ModelStackableSource PopcornMachine { get; init; }

    public required ModelStackableSource FilmShelf { get; init; }

    public required ModelCleaningToggle Station { get; init; }

    public required SpawnerWorkerCleaning Agency { get; init; }

    public required VisitorSpawner Spawner { get; init; }

    public required Transform Exit { get; init; }

    public required ModelNextLevelBuilding NextCinema { get; init; }

    public required ModelLootPile StartCoins { get; init; }

    public required ModelLevelProgressBar LevelBar { get; init; }

    /// <summary>The upgrade area of each node that has one.</summary>
    public required IReadOnlyDictionary<ProgressionNode, ModelUpgradeTrigger> Markers { get; init; }
}
