using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Content.Templates.Studio;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// The designer data of level 2: the studio's kinds and films, the projector of its rooms, the workshop's kinds, and
/// the progression nodes of the cinema, the studio lot and the player, priced from <see cref="Level2.Tuning"/>. Made
/// once per process; levels are saved by guid under the level's own prefix.
/// </summary>
public sealed class Assets : CinemaAssets
{
    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public const string Prefix = "level2_";

    /// <summary>The level's assets; a fixture built from them passes its own <paramref name="guidPrefix"/> so it never shares the level's saves.</summary>
    public Assets(CinemaKinds kinds, Tuning tuning, string guidPrefix = Prefix)
        : base(kinds, guidPrefix, Prices(tuning), cleanersNeedSnackBar: true)
    {
        Tuning = tuning;
        Studio = new StudioKinds();
        Workshop = new ProductionKinds();
        Projector = CinemaKinds.Projector("Level 2 Projector", [.. Studio.Films, .. Studio.Features]);
        Room3 = Node("Room3", 0, Room2, tuning.room3Prices);
        Stage1 = Node("Stage1", 0, Desk, tuning.stage1Price);
        Stage1Level = Node("Stage1Level", 0, Stage1, tuning.stage1Upgrades);
        Stage2 = Node("Stage2", 0, Stage1, tuning.stage2Price);
        Stage2Level = Node("Stage2Level", 0, Stage2, tuning.stage2Upgrades);
        Supplies = Node("Supplies", 1, null, 0);
        Deliveries = Node("Deliveries", 1, null, 0);
        WorkshopBuilding = Node("Workshop", 0, Stage1, tuning.workshopPrice);
        WorkshopSpeed = Node("WorkshopSpeed", 1, WorkshopBuilding, [0, .. tuning.workshopSpeedPrices]);
        Crew = Node("Crew", 0, WorkshopBuilding, tuning.crewPrices);
        CrewSpeed = Node("CrewSpeed", 1, null, 0);
        Cameraman = Node("Cameraman", 0, Stage1, tuning.cameramanPrice);
        StudioHands = Node("StudioHands", 0, Stage1, tuning.studioHandPrices);
    }

    public Tuning Tuning { get; }

    /// <summary>Film stock, costumes, scenery and the studio's films.</summary>
    public StudioKinds Studio { get; }

    /// <summary>The workshop's kinds: its timber.</summary>
    public ProductionKinds Workshop { get; }

    /// <summary>Every room screens every film of the level.</summary>
    public ProjectorSettings Projector { get; }

    public ProgressionNode Room3 { get; }

    /// <summary>Building the first stage.</summary>
    public ProgressionNode Stage1 { get; }

    /// <summary>The first stage's upgrades: level i makes studio film i.</summary>
    public ProgressionNode Stage1Level { get; }

    /// <summary>Building the second stage, paid a little at a time.</summary>
    public ProgressionNode Stage2 { get; }

    /// <summary>The second stage's upgrades: level i makes feature i.</summary>
    public ProgressionNode Stage2Level { get; }

    /// <summary>The costume rail and the scenery shed, standing from the start.</summary>
    public ProgressionNode Supplies { get; }

    /// <summary>The truck bringing film stock, and its dock, running from the start.</summary>
    public ProgressionNode Deliveries { get; }

    /// <summary>The workshop and its timber yard, built together.</summary>
    public ProgressionNode WorkshopBuilding { get; }

    /// <summary>The workshop's work time by level.</summary>
    public ProgressionNode WorkshopSpeed { get; }

    /// <summary>Its level is the number of stack workers hired.</summary>
    public ProgressionNode Crew { get; }

    /// <summary>The stack workers' walking speed, at its one level.</summary>
    public ProgressionNode CrewSpeed { get; }

    /// <summary>Hiring the cameraman of both stages.</summary>
    public ProgressionNode Cameraman { get; }

    /// <summary>Its level is the number of studio hands hired.</summary>
    public ProgressionNode StudioHands { get; }

    public override IReadOnlyList<ProgressionNode> Nodes =>
    [
        Desk, Cashier, Room1, Room2, Room3, SnackBar, Cleaners, Stage1, Stage1Level, Stage2, Stage2Level, Supplies, Deliveries,
        WorkshopBuilding, WorkshopSpeed, Crew, CrewSpeed, Cameraman, StudioHands, Carrying, Walking, Income, LevelBar, NextLevel, StartCoins,
    ];

    public override int LevelExperience => Tuning.levelExperience;

    /// <summary>The studio's films, then the second stage's features.</summary>
    public override IReadOnlyList<ModelMovieFilm> Films => [.. Studio.Films, .. Studio.Features];

    public override IReadOnlyList<TuningTable> Tables =>
    [
        TuningTable.Of(nameof(Tuning.deskServing), Tuning.deskServing, Desk),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room1),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room2),
        TuningTable.Of(nameof(Tuning.screening), Tuning.screening, Room3),
        TuningTable.Of("stage 1 films", Studio.Films, Stage1Level),
        TuningTable.Of("stage 2 features", Studio.Features, Stage2Level),
        TuningTable.Of(nameof(Tuning.workSeconds), Tuning.workSeconds, WorkshopSpeed),
        TuningTable.Of(nameof(Tuning.crewSpeed), Tuning.crewSpeed, CrewSpeed),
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
