using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The far ends of the crew's rounds: a store shelf of one kind that workers stock by priority and the player
/// empties, and the scrap bin that takes whatever nobody wants.
/// </summary>
public static class StoreTemplates
{
    /// <summary>Where the bin's pad lies, in front of it: workers bring their unwanted loads here.</summary>
    public static readonly Vector3 BinPadOffset = new(0f, 0f, -1.2f);

    private static readonly Vector3 PadSize = new(1.6f, 2f, 1.4f);

    /// <summary>A shelf of <paramref name="node"/> holding <paramref name="capacity"/> <paramref name="kind"/>, stocked by workers at <paramref name="priority"/>; the player takes from behind it.</summary>
    public static ModelShowcase Shelf(string name, ProgressionNode node, StackableDefinition kind, Vector3 cell, int capacity, int priority, string caption)
    {
        var root = Template.Create(name);
        var showcase = root.AddComponent<ModelShowcase>();
        showcase.node = node;
        showcase.capacity = capacity;
        var batch = Trays.Put(root.Transform, "Shelf", Vector3.Zero, kind, cell, caption);
        showcase.batch = batch;
        Trays.Target(batch, priority);
        var take = new GameObject("Take Zone", batch.Transform);
        take.Transform.LocalPosition = new Vector3(0f, -batch.Transform.LocalPosition.Y, 1.3f);
        take.AddComponent<BoxCollider>().size = new Vector3(1.6f, 2f, 1.2f);
        Bindings.Add<StackInteractor>(take, nameof(ModelStackableBatch.ChannelStackPop));
        Primitives.Box(take.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1.2f), CinemaPalette.Plate);
        return showcase;
    }

    /// <summary>The scrap bin: any of <paramref name="kinds"/> carried onto its pad is thrown in and gone.</summary>
    public static ModelStackableRecycler Bin(StackableDefinition[] kinds)
    {
        var root = Template.Create("Scrap Bin");
        var bin = root.AddComponent<ModelStackableRecycler>();
        bin.recyclable = kinds;
        Walls.Wall(root.Transform, "Bin", Vector3.Zero, new Vector3(1.2f, 1.1f, 1f), ProductionPalette.Bin);
        Primitives.Box(root.Transform, "Rim", new Vector3(0f, 1.1f, 0f), new Vector3(1.3f, 0.08f, 1.1f), CinemaPalette.Steel);
        bin.unstackPoint = Primitives.Point(root.Transform, "Mouth", new Vector3(0f, 1.2f, 0f));
        var pad = new GameObject("Zone", root.Transform);
        pad.Transform.LocalPosition = BinPadOffset;
        pad.AddComponent<BoxCollider>().size = PadSize;
        Bindings.Add<StackInteractor>(pad, nameof(ModelStackableRecycler.ChannelStack));
        Primitives.Box(pad.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(PadSize.X, 0.02f, PadSize.Z), ProductionPalette.Hazard);
        Primitives.Label(pad.Transform, "Caption", new Vector3(0f, 0.04f, 0f), "SCRAP", 0.32f, CinemaPalette.Ink, billboard: false, Primitives.FlatOnFloor);
        return bin;
    }
}
