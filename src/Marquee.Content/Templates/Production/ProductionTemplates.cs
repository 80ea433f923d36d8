using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Cinema;
using Marquee.Game.Player;

namespace Marquee.Content.Templates.Production;

/// <summary>The templates the production machines are placed from, made once from their assets.</summary>
public sealed class ProductionTemplates
{
    private readonly ProductionAssets _assets;

    public ProductionTemplates(ProductionAssets assets)
    {
        _assets = assets;
        var kinds = assets.Kinds;
        var tuning = assets.Tuning;
        Effects = new ProductionEffects();
        Player = ProductionCharacters.Player(assets);
        Worker = ProductionCharacters.Worker(assets, kinds.All);
        Workshop = ConverterTemplate.Build(assets.Workshop, assets.WorkshopLevels, kinds, tuning);
        SnackTable = MergerTemplate.Build(assets.SnackTable, kinds.Snacks, tuning.mergerCells, Effects);
        TimberYard = SupplyTemplates.TimberYard(assets.TimberYard, kinds.Timber, tuning);
        PaintShelf = SupplyTemplates.PaintShelf(assets.PaintShelf, kinds.Paint, tuning);
        CandyJar = SupplyTemplates.CandyJar(assets.CandyJar, kinds.Candy, tuning);
        Dock = DeliveryTemplate.Build(assets);
        Bin = StoreTemplates.Bin(kinds.All);
        PartialArea = PartialUpgradeTemplate.Build();
        Warehouse = WarehouseTemplate.Build(assets.Warehouse);
    }

    public ProductionEffects Effects { get; }

    public ModelPlayer Player { get; }

    public ModelStackWorker Worker { get; }

    public ModelStackableConverter Workshop { get; }

    public ModelStackableMerger SnackTable { get; }

    public ModelStackableSource TimberYard { get; }

    public ModelStackableSource PaintShelf { get; }

    public ModelStackableSource CandyJar { get; }

    /// <summary>The loading dock with its delivery truck.</summary>
    public ModelDeliveryCar Dock { get; }

    public ModelStackableRecycler Bin { get; }

    public ModelUpgradeTriggerPartial PartialArea { get; }

    public ProgressionBuilding Warehouse { get; }

    /// <summary>A crew room whose workers idle at <paramref name="chill"/> and scrap unwanted loads at <paramref name="recycle"/>, both relative to the room.</summary>
    public ModelWorkerSpawner CrewRoom(Vector3 chill, Vector3 recycle) => ProductionCharacters.CrewRoom(_assets.Crew, Worker, chill, recycle);

    /// <summary>A store shelf of <paramref name="kind"/> that workers stock at <paramref name="priority"/>.</summary>
    public ModelShowcase Shelf(StackableDefinition kind, int priority, Vector3 cell) =>
        StoreTemplates.Shelf($"{kind} Shelf", _assets.StoreShelf, kind, cell, _assets.Tuning.shelfCapacity, priority, kind.ToString().ToUpperInvariant());

    /// <summary>A one-time pile of <paramref name="count"/> coins, gone for good once collected.</summary>
    public ModelLootPile StartCoins(int count) => StartCoinsTemplate.Build(_assets.StartCoins, _assets.Money, count);
}
