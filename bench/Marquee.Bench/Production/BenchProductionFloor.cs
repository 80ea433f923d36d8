using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Stacking.Workers;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Production;

/// <summary>
/// A busy production floor placed from the production templates: twelve hired workers; six worker sources (two
/// timber yards, a paint shelf, the delivery dock and the two workshops' prop trays); eight worker targets (the
/// workshops' four input trays, two prop shelves and a spare timber and paint shelf); two workshops with a crafter
/// at each bench; the snack table with a feeder; the delivery truck; the scrap bin. Stand-ins empty the shelves and
/// feed the table, so the floor keeps moving.
/// </summary>
internal sealed class BenchProductionFloor
{
    public const int Workers = 12;

    private static readonly Vector3 FloorMin = new(-26f, 0f, -18f);
    private static readonly Vector3 FloorMax = new(26f, 0f, 18f);
    private static readonly Vector3[] Workshops = [new(-8f, 0f, 8f), new(12f, 0f, 8f)];
    private static readonly Vector3 CrewRoomAt = new(-14f, 0f, 16f);
    private static readonly Vector3 BinAt = new(-6f, 0f, -12f);
    private static readonly Vector3 TableAt = new(0f, 0f, -2f);

    public BenchProductionFloor()
    {
        Assets = new ProductionAssets("bench_production_", new ProductionTuning { crewSize = Workers });
        Templates = new ProductionTemplates(Assets);
        var kinds = Assets.Kinds;
        var tuning = Assets.Tuning;
        LevelScaffold.Floor(FloorMin, FloorMax);

        Converters = new ModelStackableConverter[Workshops.Length];
        for (var i = 0; i < Workshops.Length; i++)
        {
            Converters[i] = Place(Templates.Workshop, Workshops[i]);
            Crafter($"Crafter {i}", Workshops[i] + ConverterTemplate.WorkOffset);
        }

        Sources =
        [
            Place(Templates.TimberYard, new Vector3(-21f, 0f, 10f)),
            Place(Templates.PaintShelf, new Vector3(-21f, 0f, 3f)),
            Place(Templates.TimberYard, new Vector3(-21f, 0f, -4f)),
        ];
        Dock = Place(Templates.Dock, new Vector3(2f, 0f, 14f));
        var prop = new Vector3(0.5f, WorkshopItems.PropHeight, 0.5f);
        Shelves =
        [
            Place(Templates.Shelf(kinds.Prop, tuning.shelfPriority, prop), new Vector3(21f, 0f, -4f)).batch!,
            Place(Templates.Shelf(kinds.Prop, tuning.shelfPriority + 1, prop), new Vector3(21f, 0f, -11f)).batch!,
            Place(Templates.Shelf(kinds.Timber, tuning.shelfPriority, new Vector3(0.3f, WorkshopItems.TimberHeight, 0.75f)), new Vector3(8f, 0f, -11f)).batch!,
            Place(Templates.Shelf(kinds.Paint, tuning.shelfPriority, new Vector3(0.45f, WorkshopItems.PaintHeight, 0.45f)), new Vector3(14f, 0f, -11f)).batch!,
        ];
        Place(Templates.Bin, BinAt);
        CrewRoom = Place(Templates.CrewRoom(new Vector3(0f, 0f, -2.5f), BinAt + StoreTemplates.BinPadOffset - CrewRoomAt), CrewRoomAt);
        Table = Place(Templates.SnackTable, TableAt);

        var crew = new GameObject("Bench Crew");
        Clearer = crew.AddComponent<ShelfClearer>();
        Clearer.Clear(Shelves);
        Feeder = crew.AddComponent<CandyFeeder>();
        Feeder.Feed(Carrier(TableAt + MergerTemplate.PadOffset + new Vector3(0f, 0f, 0.4f)), Table, kinds.Candy, [kinds.SnackBox, kinds.Combo]);
    }

    public ProductionAssets Assets { get; }

    public ProductionTemplates Templates { get; }

    public ModelStackableConverter[] Converters { get; }

    public ModelStackableSource[] Sources { get; }

    public ModelDeliveryCar Dock { get; }

    /// <summary>The store shelves the clearer empties.</summary>
    public ModelStackableBatch[] Shelves { get; }

    public ModelWorkerSpawner CrewRoom { get; }

    public ModelStackableMerger Table { get; }

    public ShelfClearer Clearer { get; }

    public CandyFeeder Feeder { get; }

    public static int WorkerSources => BatchWorkerSource.Filter.Count;

    public static int WorkerTargets => BatchWorkerTarget.Filter.Count;

    /// <summary>Someone standing at a bench for good: a character that only stands in zones.</summary>
    private static void Crafter(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<TriggerInvoker>();
    }

    /// <summary>The feeder's carried stack, standing at the table within reach of its front middle cell.</summary>
    private ModelStack Carrier(Vector3 at)
    {
        var go = new GameObject("Feeder");
        go.Transform.Position = at;
        var stack = go.AddComponent<ModelStack>();
        stack.anchor = go.Transform;
        stack.channelCapacity = new ProgressionChannel<int>(Assets.Carrying, [CandyFeeder.Carried * 2, CandyFeeder.Carried * 2]);
        return stack;
    }

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }
}
