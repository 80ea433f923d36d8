using System.Numerics;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Production;
using Marquee.Content.Templates.Studio;
using Marquee.Game.Pavilion;
using Marquee.Game.WorkerPavilion;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// The templates of level 2's studio lot: its two stages, the studio hands and their trailer, the suppliers of
/// costumes and scenery, the workshop making scenery of timber with its timber yard, the loading dock whose truck
/// brings film stock, and the stack workers with their crew room and scrap bin.
/// </summary>
public sealed class StudioKit
{
    /// <summary>The workshop's timber tray keeps its size at every speed.</summary>
    public const float TrayScale = 1f;

    public StudioKit(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var tuning = assets.Tuning;
        var studio = assets.Studio;
        var production = Production(tuning);
        Stage1 = PavilionTemplate.Build(Stage(assets, "STAGE 1", assets.Stage1, PavilionSettings.Films(assets.Stage1Level, studio.Films), StudioCasts.All));
        Stage2 = PavilionTemplate.Build(Stage(assets, "STAGE 2", assets.Stage2, PavilionSettings.Films(assets.Stage2Level, studio.Features), [StudioCasts.Astronauts, StudioCasts.Dancers]));
        Hand = PavilionWorkerTemplates.Worker();
        Trailer = PavilionWorkerTemplates.Trailer(Hand, Layout.HandsRest);
        Trailer.node = assets.StudioHands;
        CostumeRail = StudioSupplies.Costumes(assets.Supplies, studio.Costumes, LevelSources.Production(tuning.costumeStock, tuning.costumeSeconds), forWorkers: true);
        SceneryShed = StudioSupplies.Scenery(assets.Supplies, studio.Scenery, LevelSources.Production(tuning.sceneryStock, tuning.scenerySeconds), forWorkers: true);
        var speed = new StackableConverterLevel[tuning.workSeconds.Length];
        for (var i = 0; i < speed.Length; i++)
            speed[i] = new StackableConverterLevel { duration = tuning.workSeconds[i], capacityMultiplier = TrayScale };
        Workshop = ConverterTemplate.Build(assets.WorkshopBuilding, new(assets.WorkshopSpeed, speed), assets.Workshop, production, studio.Scenery, paint: false);
        TimberYard = SupplyTemplates.TimberYard(assets.WorkshopBuilding, assets.Workshop.Timber, production);
        Dock = DeliveryTemplate.Build(assets.Deliveries, assets.Deliveries, studio.FilmStock, new Vector3(0.7f, StudioItems.CanHeight, 0.7f), production);
        Worker = ProductionCharacters.Worker(assets.Crew, assets.CrewSpeed, production, [studio.FilmStock, studio.Costumes, studio.Scenery, assets.Workshop.Timber]);
        Bin = StoreTemplates.Bin([studio.FilmStock, studio.Costumes, studio.Scenery, assets.Workshop.Timber]);
        var recycle = Layout.Bin + StoreTemplates.BinPadOffset - Layout.CrewRoom;
        CrewRoom = ProductionCharacters.CrewRoom(assets.Crew, Worker, Layout.CrewChill, recycle);
    }

    public ModelPavilion Stage1 { get; }

    public ModelPavilion Stage2 { get; }

    public ModelWorkerPavilion Hand { get; }

    /// <summary>The studio hands' trailer: one hand per level of its node.</summary>
    public SpawnerWorkerPavilion Trailer { get; }

    public ModelStackableSource CostumeRail { get; }

    public ModelStackableSource SceneryShed { get; }

    /// <summary>The workshop: a flat of scenery from timber, while someone works at its bench.</summary>
    public ModelStackableConverter Workshop { get; }

    public ModelStackableSource TimberYard { get; }

    /// <summary>The loading dock, its truck bringing film stock.</summary>
    public ModelDeliveryCar Dock { get; }

    public ModelStackWorker Worker { get; }

    public ModelStackableRecycler Bin { get; }

    /// <summary>The stack workers' door: one worker per level of its node.</summary>
    public ModelWorkerSpawner CrewRoom { get; }

    private static PavilionSettings Stage(Assets assets, string title, Commons.Progression.Nodes.ProgressionNode building, Commons.Progression.Nodes.ProgressionChannel<PavilionLevel> films, CastVariant[] casts) => new()
    {
        title = title,
        building = building,
        levels = films,
        cameraman = PavilionSettings.Hiring(assets.Cameraman),
        filmStock = assets.Studio.FilmStock,
        props = assets.Studio.Props,
        casts = casts,
        required = assets.Tuning.shootInputs,
        workerPriority = assets.Tuning.stagePriority,
    };

    /// <summary>The production machines' numbers, from the level's tuning.</summary>
    private static ProductionTuning Production(Tuning tuning) => new()
    {
        workSeconds = tuning.workSeconds,
        timberPerProp = tuning.timberPerFlat,
        timberTray = tuning.timberTray,
        propTray = tuning.sceneryShelf,
        timberStock = tuning.timberStock,
        timberSeconds = tuning.timberSeconds,
        crewCapacity = tuning.crewCapacity,
        crewSpeed = tuning.crewSpeed,
        truckWork = tuning.truckWork,
        truckDrive = tuning.truckDrive,
        truckDelaySpread = tuning.truckDelaySpread,
        dockStock = tuning.dockStock,
        dockSeconds = tuning.dockSeconds,
    };
}
