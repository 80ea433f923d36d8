using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The workshop, facing -Z: a bench with its work pad in front, two input trays to its left (timber nearest) and
/// the prop tray to its right. A bar over the bench shows the work while a load is in, and a lamp glows while
/// someone works. Inputs are worker targets, the prop tray a worker source.
/// </summary>
public static class ConverterTemplate
{
    /// <summary>Where a character stands to work, in front of the bench.</summary>
    public static readonly Vector3 WorkOffset = new(0f, 0f, -0.9f);

    public static readonly Vector3 TimberOffset = new(-2.6f, 0f, 0.5f);

    public static readonly Vector3 PaintOffset = new(-4.6f, 0f, 0.5f);

    public static readonly Vector3 OutputOffset = new(2.6f, 0f, 0.5f);

    private static readonly Vector3 BenchSize = new(2.4f, 0.9f, 1f);
    private static readonly Vector3 WorkZone = new(1.6f, 2f, 1.2f);

    /// <summary>
    /// The workshop of <paramref name="building"/>, its work time and capacities following <paramref name="speed"/>. It
    /// makes <paramref name="product"/> (the gilded prop unless named) of timber, and of paint unless <paramref name="paint"/> is false.
    /// </summary>
    public static ModelStackableConverter Build(ProgressionNode building, ProgressionChannel<StackableConverterLevel> speed, ProductionKinds kinds, ProductionTuning tuning, StackableDefinition? product = null, bool paint = true)
    {
        var root = Template.Create("Workshop");
        var converter = root.AddComponent<ModelStackableConverter>();
        converter.node = building;
        converter.channel = speed;
        converter.activatorAnimation = ProductionCharacters.WorkFlag;
        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0.5f), BenchSize with { Y = 0.02f }, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0.5f), "WORKSHOP", 0.45f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        var built = BuildStages.Built(root.Transform);
        Bench(built);
        converter.conversionPoint = Primitives.Point(built, "Bench Top", new Vector3(0f, BenchSize.Y + 0.1f, 0.5f));
        var timber = Trays.Put(built, "Timber In", TimberOffset, kinds.Timber, new Vector3(0.3f, WorkshopItems.TimberHeight, 0.75f), "TIMBER");
        Trays.Target(timber, tuning.timberPriority);
        var timberEntry = new StackableConverterEntry { batch = timber, requirement = tuning.timberPerProp, capacity = tuning.timberTray };
        converter.source = paint ? [timberEntry, Paint(built, kinds, tuning)] : [timberEntry];
        var made = product ?? kinds.Prop;
        converter.result = Output(built, building, made, tuning.propTray, product is null ? "PROPS" : made.name.ToUpperInvariant());
        WorkPad(built);
        WorkBar.Add(built, new Vector3(0f, 2.3f, 0.5f), nameof(ModelStackableConverter.IsLoaded), nameof(ModelStackableConverter.Progress));
        Primitives.Cylinder(built, "Lamp Post", new Vector3(-1f, BenchSize.Y, 0.9f), 0.06f, 1.1f, CinemaPalette.Steel);
        var lamp = Bindings.Child<VMActive>(built, "Lamp", nameof(ModelStackableConverter.IsWork)).Transform;
        Primitives.Glowing(Primitives.Sphere(lamp, "Bulb", new Vector3(-1f, BenchSize.Y + 1.15f, 0.9f), 0.32f, ProductionPalette.Lamp), ProductionPalette.Lamp);
        return converter;
    }

    private static void Bench(Transform built)
    {
        Walls.Wall(built, "Bench", new Vector3(0f, 0f, 0.5f), BenchSize, CinemaPalette.WoodDark);
        Primitives.Box(built, "Bench Top", new Vector3(0f, BenchSize.Y, 0.5f), new Vector3(BenchSize.X + 0.1f, 0.06f, BenchSize.Z + 0.1f), ProductionPalette.Timber);
        Primitives.Block(built, "Vice", new Vector3(0.8f, BenchSize.Y, 0.5f), new Vector3(0.3f, 0.25f, 0.3f), CinemaPalette.Steel);
        Primitives.Block(built, "Board", new Vector3(0f, 0f, 1.15f), new Vector3(2.4f, 2.9f, 0.12f), CinemaPalette.Wood);
        Primitives.Label(built, "Sign", new Vector3(0f, 2.75f, 1.05f), "WORKSHOP", 0.36f, Templates.Palette.Gold);
    }

    private static StackableConverterEntry Paint(Transform built, ProductionKinds kinds, ProductionTuning tuning)
    {
        var paint = Trays.Put(built, "Paint In", PaintOffset, kinds.Paint, new Vector3(0.45f, WorkshopItems.PaintHeight, 0.45f), "PAINT");
        Trays.Target(paint, tuning.paintPriority);
        return new StackableConverterEntry { batch = paint, requirement = tuning.paintPerProp, capacity = tuning.paintTray };
    }

    /// <summary>Where the products land: a shelf of its own capacity, a worker source, taken from on its pad.</summary>
    private static ModelStackableBatch Output(Transform built, ProgressionNode building, StackableDefinition prop, int capacity, string caption)
    {
        var shelf = new GameObject("Props Out", built).AddComponent<ModelShowcase>();
        shelf.node = building;
        shelf.capacity = capacity;
        var batch = Trays.Take(shelf.Transform, "Shelf", OutputOffset, prop, new Vector3(0.5f, WorkshopItems.PropHeight, 0.5f), caption);
        shelf.batch = batch;
        Trays.Source(batch);
        return batch;
    }

    private static void WorkPad(Transform built)
    {
        var zone = new GameObject("Work Zone", built);
        zone.Transform.LocalPosition = WorkOffset;
        zone.AddComponent<BoxCollider>().size = WorkZone;
        Bindings.Add<TriggerArea>(zone, nameof(ModelStackableConverter.ChannelHitbox));
        Primitives.Box(zone.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(WorkZone.X, 0.02f, WorkZone.Z), CinemaPalette.Plate);
        Primitives.Sprite(zone.Transform, "Ring", new Vector3(0f, 0.03f, 0f), "ring", WorkZone.Z - 0.1f, ProductionPalette.Lamp, flat: true, order: 1);
        Primitives.Label(zone.Transform, "Caption", new Vector3(0f, 0.04f, -0.45f), "WORK", 0.26f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
    }
}
