using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Workers;
using Marquee.Game.MovieRoom;
using Marquee.Game.Pavilion;
using Marquee.Game.WorkerPavilion;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// What a build of level 2 placed besides the player, its bar and its upgrade areas: the cinema's and the studio
/// lot's buildings its quests point at and tests watch.
/// </summary>
public sealed class Parts : CinemaParts
{
    /// <summary>The three rooms, left to right.</summary>
    public required ModelMovieRoom[] Rooms { get; init; }

    public required ModelPavilion Stage1 { get; init; }

    public required ModelPavilion Stage2 { get; init; }

    public required ModelStackableSource CostumeRail { get; init; }

    public required ModelStackableSource SceneryShed { get; init; }

    public required ModelStackableConverter Workshop { get; init; }

    public required ModelStackableSource TimberYard { get; init; }

    public required ModelDeliveryCar Dock { get; init; }

    public required ModelWorkerSpawner CrewRoom { get; init; }

    public required SpawnerWorkerPavilion Trailer { get; init; }

    /// <summary>The pay-as-you-stand area of each node that has one.</summary>
    public required IReadOnlyDictionary<ProgressionNode, ModelUpgradeTriggerPartial> Deposits { get; init; }

    public required ModelNextLevelBuilding NextStudio { get; init; }
}
