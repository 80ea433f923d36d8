using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// A tray on a stand, facing -Z: items lie on a grid on top, a floor pad in front is its zone (put or take), the
/// stand point of hired workers lies in the middle of that pad, and its count floats above it.
/// </summary>
public static class Trays
{
    /// <summary>Where the pad lies, in front of the stand.</summary>
    public static readonly Vector3 ZoneOffset = new(0f, 0f, -1.4f);

    /// <summary>The pad a character stands on to use the tray.</summary>
    public static readonly Vector3 ZoneSize = new(1.6f, 2f, 1.4f);

    private const float StandHeight = 0.8f;
    private static readonly Vector3 StandSize = new(1.4f, StandHeight, 1f);

    /// <summary>A tray of <paramref name="kind"/> under <paramref name="parent"/>; characters put into it on its pad.</summary>
    public static ModelStackableBatch Put(Transform parent, string name, Vector3 at, StackableDefinition kind, Vector3 cell, string caption) =>
        Add(parent, name, at, kind, cell, caption, nameof(ModelStackableBatch.ChannelStackPush));

    /// <summary>A tray of <paramref name="kind"/> under <paramref name="parent"/>; characters take from it on its pad.</summary>
    public static ModelStackableBatch Take(Transform parent, string name, Vector3 at, StackableDefinition kind, Vector3 cell, string caption) =>
        Add(parent, name, at, kind, cell, caption, nameof(ModelStackableBatch.ChannelStackPop));

    /// <summary>Hired workers deliver to <paramref name="batch"/>, the higher <paramref name="priority"/> first.</summary>
    public static BatchWorkerTarget Target(ModelStackableBatch batch, int priority)
    {
        var target = batch.GameObject.AddComponent<BatchWorkerTarget>();
        target.priority = priority;
        return target;
    }

    /// <summary>Hired workers take from <paramref name="batch"/>.</summary>
    public static BatchWorkerSource Source(ModelStackableBatch batch) => batch.GameObject.AddComponent<BatchWorkerSource>();

    /// <summary>The amount and capacity of <paramref name="batch"/> floating at <paramref name="at"/> (local to the batch).</summary>
    public static void Counter(ModelStackableBatch batch, Vector3 at)
    {
        var text = Primitives.Label(batch.Transform, "Count", at, string.Empty, 0.32f, CinemaPalette.Cream);
        Bindings.Add<VMTextLabel>(text.GameObject, nameof(ModelStackableBatch.Label));
    }

    private static ModelStackableBatch Add(Transform parent, string name, Vector3 at, StackableDefinition kind, Vector3 cell, string caption, string channel)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = at;
        Walls.Wall(root.Transform, "Stand", Vector3.Zero, StandSize, CinemaPalette.WoodDark);
        Primitives.Box(root.Transform, "Top", new Vector3(0f, StandHeight, 0f), new Vector3(StandSize.X + 0.1f, 0.05f, StandSize.Z + 0.1f), ProductionPalette.Timber);
        Primitives.Box(root.Transform, "Lip", new Vector3(0f, StandHeight - 0.1f, -StandSize.Z / 2f - 0.03f), new Vector3(StandSize.X + 0.1f, 0.08f, 0.04f), CinemaPalette.Brass);
        var grid = new GameObject("Grid", root.Transform);
        grid.Transform.LocalPosition = new Vector3(0f, StandHeight + 0.03f, 0f);
        var batch = grid.AddComponent<ModelStackableBatch>();
        batch.definition = kind;
        batch.anchor = grid.Transform;
        batch.size = cell;
        batch.table = (2, 2);

        var zone = new GameObject("Zone", grid.Transform);
        zone.Transform.LocalPosition = ZoneOffset - grid.Transform.LocalPosition;
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        Bindings.Add<StackInteractor>(zone, channel);
        Primitives.Box(zone.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(ZoneSize.X, 0.02f, ZoneSize.Z), CinemaPalette.Plate);
        Primitives.Label(zone.Transform, "Caption", new Vector3(0f, 0.04f, -0.35f), caption, 0.3f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        if (channel == nameof(ModelStackableBatch.ChannelStackPush))
            batch.pushPoint = zone.Transform;
        else
            batch.popPoint = zone.Transform;
        Counter(batch, new Vector3(0f, 1.5f, 0f));
        return batch;
    }
}
