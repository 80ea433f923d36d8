using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Game.Pavilion;
using Marquee.Game.WorkerPavilion;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The row in front of a pavilion: the cast zone that opens the panel, a table for the film stock and one for each
/// prop (each with the zone to put them in and a counter of what it takes), the start zone, and the table the new
/// film lands on with the zone to take it from; and the call board where a pavilion worker starts a film.
/// </summary>
public static class PavilionZones
{
    /// <summary>The names of the cast zone and the start zone, as quests find them.</summary>
    public const string CastZoneName = "Cast Zone";

    public const string StartZoneName = "Start Zone";

    private const float TableHeight = 0.75f;
    private static readonly Vector3 TableSize = new(1.6f, TableHeight, 0.8f);

    /// <summary>Cell spacing of an input tray: its items lie side by side across the table.</summary>
    private static readonly Vector3 Cell = new(0.7f, 0.3f, 0.7f);

    public static void CastZone(Transform built)
    {
        var zone = Zone(built, CastZoneName, StageLayout.CastX, nameof(ModelPavilion.ChannelTriggerPrepare), "clapper", "CAST", Templates.Palette.Gold);
        Chair(zone, new Vector3(-1.5f, 0f, -0.6f));
    }

    public static void StartZone(Transform built) =>
        Zone(built, StartZoneName, StageLayout.StartX, nameof(ModelPavilion.ChannelTriggerStart), "camera", "ACTION", StudioPalette.OnAir);

    /// <summary>A table whose batch takes <paramref name="kind"/> from the stack of whoever stands before it.</summary>
    public static ModelStackableBatch Input(Transform built, string name, float x, StackableDefinition? kind)
    {
        var batch = Tray(built, name, x, Cell, (1, 2));
        batch.definition = kind;
        var zone = BatchZone(batch, nameof(ModelStackableBatch.ChannelStackPush), kind?.icon ?? string.Empty, name.ToUpperInvariant());
        batch.pushPoint = zone;
        var counter = new GameObject("Counter", batch.Transform);
        counter.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var label = counter.AddComponent<TextLabel>();
        label.fontSize = 0.5f;
        label.color = CinemaPalette.Cream;
        Bindings.Add<VMTextLabel>(counter, nameof(ModelStackableBatch.Label));

        // The counter shows once the pavilion has said how much it takes.
        var shown = Bindings.Add<VMActiveInt>(counter, nameof(ModelStackableBatch.Capacity));
        shown.mode = ComparsionMode.Min;
        shown.condition = 1;
        return batch;
    }

    /// <summary>The table the new film lands on; whoever stands before it takes the film.</summary>
    public static ModelStackableBatch Result(Transform built)
    {
        var batch = Tray(built, "Result", StageLayout.ResultX, Vector3.One, (1, 1));
        batch.popPoint = BatchZone(batch, nameof(ModelStackableBatch.ChannelStackPop), "film_reel", "NEW FILM");
        return batch;
    }

    /// <summary>The call board a worker stands at, facing it, to start the pavilion's next film.</summary>
    public static ComponentPavilionActivator Activator(Transform built)
    {
        var spot = Primitives.Point(built, "Call Board", StageLayout.Activator);
        var board = Primitives.Point(spot, "Board", new Vector3(0f, 0f, 0.6f));
        Walls.Wall(board, "Panel", new Vector3(0f, 0f, 0f), new Vector3(1.3f, 1.7f, 0.12f), CinemaPalette.WoodDark);
        Primitives.Box(board, "Sheet", new Vector3(0f, 1.2f, -0.07f), new Vector3(0.9f, 0.6f, 0.02f), CinemaPalette.Cream);
        Primitives.Label(board, "Heading", new Vector3(0f, 1.62f, -0.09f), "CALL SHEET", 0.2f, CinemaPalette.Cream, billboard: false);
        return spot.GameObject.AddComponent<ComponentPavilionActivator>();
    }

    private static ModelStackableBatch Tray(Transform built, string name, float x, Vector3 cell, (int, int) table)
    {
        var foot = new Vector3(x, 0f, StageLayout.TrayZ);
        Walls.Wall(built, name + " Table", foot, TableSize, CinemaPalette.Wood);
        var tray = new GameObject(name + " Tray", built);
        tray.Transform.LocalPosition = foot + new Vector3(0f, TableHeight + 0.02f, 0f);
        var batch = tray.AddComponent<ModelStackableBatch>();
        batch.anchor = tray.Transform;
        batch.size = cell;
        batch.table = table;
        return batch;
    }

    /// <summary>The stack zone before a tray, feeding <paramref name="property"/> of the tray's batch; returns where a worker stands in it.</summary>
    private static Transform BatchZone(ModelStackableBatch batch, string property, string icon, string caption)
    {
        var zone = new GameObject("Zone", batch.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, -(TableHeight + 0.02f), StageLayout.ZoneZ - StageLayout.TrayZ);
        zone.AddComponent<BoxCollider>().size = new Vector3(StageLayout.ZoneSize, StageLayout.ZoneSize, StageLayout.ZoneSize);
        Bindings.Add<StackInteractor>(zone, property);
        Pad(zone.Transform, icon, caption, CinemaPalette.Brass);
        return zone.Transform;
    }

    private static Transform Zone(Transform built, string name, float x, string property, string icon, string caption, Color ring)
    {
        var zone = new GameObject(name, built);
        zone.Transform.LocalPosition = new Vector3(x, 0f, StageLayout.ZoneZ);
        zone.AddComponent<BoxCollider>().size = new Vector3(StageLayout.ZoneSize, StageLayout.ZoneSize, StageLayout.ZoneSize);
        Bindings.Add<TriggerArea>(zone, property);
        Pad(zone.Transform, icon, caption, ring);
        return zone.Transform;
    }

    /// <summary>The zone's plate: a ring, the icon of what happens there and its name on the floor below the icon.</summary>
    private static void Pad(Transform zone, string icon, string caption, Color ring)
    {
        var side = StageLayout.ZoneSize;
        Primitives.Box(zone, "Pad", new Vector3(0f, 0.02f, 0f), new Vector3(side - 0.2f, 0.02f, side - 0.2f), CinemaPalette.Plate);
        Primitives.Sprite(zone, "Ring", new Vector3(0f, 0.04f, 0f), "ring", side - 0.3f, ring, flat: true);
        Primitives.Sprite(zone, "Icon", new Vector3(0f, 0.05f, 0.15f), icon, 0.8f, CinemaPalette.Cream, flat: true, order: 1);
        Primitives.Label(zone, "Caption", new Vector3(0f, 0.06f, -0.5f), caption, 0.22f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
    }

    /// <summary>A director's folding chair beside the cast zone.</summary>
    private static void Chair(Transform zone, Vector3 at)
    {
        var chair = Primitives.Point(zone, "Director's Chair", at);
        Primitives.Block(chair, "Legs", Vector3.Zero, new Vector3(0.55f, 0.5f, 0.5f), CinemaPalette.Wood);
        Primitives.Block(chair, "Seat", new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.05f, 0.5f), CinemaPalette.Velvet);
        Primitives.Block(chair, "Back", new Vector3(0f, 0.55f, 0.25f), new Vector3(0.6f, 0.45f, 0.04f), CinemaPalette.Velvet);
        Primitives.Label(chair, "Name", new Vector3(0f, 0.8f, 0.22f), "DIRECTOR", 0.12f, CinemaPalette.Cream, billboard: false);
    }
}
