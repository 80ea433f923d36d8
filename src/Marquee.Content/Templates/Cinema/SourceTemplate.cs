using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// A producer of one carried kind, facing -Z: its look (a film shelf, a popcorn machine) stands behind a tray where
/// new items land, and a take zone in front hands them to whoever stands there.
/// </summary>
public static class SourceTemplate
{
    /// <summary>Where the take zone lies, in front of the tray.</summary>
    public static readonly Vector3 TakeOffset = new(0f, 0f, -1.7f);

    private static readonly Vector3 TrayAt = new(0f, 0.85f, -0.5f);
    private static readonly Vector3 ZoneSize = new(1.8f, 2f, 1.6f);

    /// <summary>
    /// A source of <paramref name="kind"/> following <paramref name="node"/>, its production per level in
    /// <paramref name="levels"/> (index 0: not built); <paramref name="look"/> builds what stands behind the tray.
    /// </summary>
    public static ModelStackableSource Build(string name, ProgressionNode node, StackableDefinition kind, StackableSourceLevel[] levels, Vector3 cell, Action<Transform> look, string icon)
    {
        var root = Template.Create(name);
        var source = root.AddComponent<ModelStackableSource>();
        source.node = node;
        source.channel = new ProgressionChannel<StackableSourceLevel>(node, levels);
        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0f), new Vector3(2.4f, 0.02f, 1.2f), CinemaPalette.Plate);

        var built = BuildStages.Built(root.Transform);
        look(built);
        source.spawnPoint = Primitives.Point(built, "Spawn Point", new Vector3(0f, 1.8f, 0.1f));
        Walls.Wall(built, "Table", new Vector3(0f, 0f, TrayAt.Z), new Vector3(1.8f, TrayAt.Y - 0.05f, 0.9f), CinemaPalette.WoodDark);
        var tray = new GameObject("Tray", built);
        tray.Transform.LocalPosition = TrayAt;
        var batch = tray.AddComponent<ModelStackableBatch>();
        batch.definition = kind;
        batch.anchor = tray.Transform;
        batch.size = cell;
        batch.table = (2, 2);
        source.batch = batch;

        var zone = new GameObject("Take Zone", tray.Transform);
        zone.Transform.LocalPosition = TakeOffset - TrayAt;
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        Bindings.Add<StackInteractor>(zone, nameof(ModelStackableBatch.ChannelStackPop));
        Primitives.Box(zone.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(ZoneSize.X, 0.02f, ZoneSize.Z), CinemaPalette.Plate);
        Primitives.Sprite(zone.Transform, "Icon", new Vector3(0f, 0.03f, 0f), icon, 0.9f, CinemaPalette.Cream, flat: true, order: 1);
        return source;
    }

    /// <summary>The film shelf: reels of <paramref name="film"/> on a tray in front of a rack.</summary>
    public static ModelStackableSource FilmShelf(ProgressionNode node, StackableDefinition film, StackableSourceLevel[] levels) =>
        Build("Film Shelf", node, film, levels, new Vector3(0.75f, ItemTemplates.ReelHeight, 0.75f), FilmRack, "film_reel");

    /// <summary>The popcorn machine: buckets of <paramref name="popcorn"/> on a tray in front of a cart.</summary>
    public static ModelStackableSource PopcornMachine(ProgressionNode node, StackableDefinition popcorn, StackableSourceLevel[] levels) =>
        Build("Popcorn Machine", node, popcorn, levels, new Vector3(0.42f, ItemTemplates.BucketHeight, 0.42f), PopcornCart, "popcorn");

    /// <summary>The film shelf's look: a steel rack of reels with a sign.</summary>
    public static void FilmRack(Transform built)
    {
        Walls.Wall(built, "Rack", new Vector3(0f, 0f, 0.35f), new Vector3(2.2f, 2.2f, 0.5f), CinemaPalette.Steel);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 0.45f + (shelf * 0.6f);
            Primitives.Box(built, "Shelf", new Vector3(0f, y, 0.05f), new Vector3(2.2f, 0.05f, 0.15f), CinemaPalette.Brass);
            for (var can = -1; can <= 1; can++)
                Primitives.Shape(built, "Can", Engine.Rendering.PrimitiveMesh.Cylinder, new Vector3(can * 0.6f, y + 0.25f, 0.05f), new Vector3(0.45f, 0.08f, 0.45f), CinemaPalette.Reel).Transform.LocalRotation = Engine.Mathematics.MathX.Euler(90f, 0f, 0f);
        }

        Primitives.Box(built, "Sign", new Vector3(0f, 2.55f, 0.35f), new Vector3(1.6f, 0.45f, 0.1f), Templates.Palette.Curtain, shadow: true);
        Primitives.Sign(built, "Sign Text", new Vector3(0f, 2.55f, 0.25f), "FILMS", 0.34f, Templates.Palette.Gold);
    }

    /// <summary>The popcorn machine's look: a red cart with a glass case full of kernels.</summary>
    public static void PopcornCart(Transform built)
    {
        Walls.Wall(built, "Cart", new Vector3(0f, 0f, 0.35f), new Vector3(1.6f, 1.1f, 0.8f), CinemaPalette.Cup);
        Primitives.Block(built, "Case", new Vector3(0f, 1.1f, 0.35f), new Vector3(1.3f, 0.9f, 0.7f), CinemaPalette.Cream);
        Primitives.Block(built, "Kernels", new Vector3(0f, 1.1f, 0.35f), new Vector3(1.2f, 0.4f, 0.6f), CinemaPalette.Kernel);
        Primitives.Block(built, "Roof", new Vector3(0f, 2f, 0.35f), new Vector3(1.6f, 0.15f, 0.9f), CinemaPalette.Cup, shadow: true);
        Primitives.Sign(built, "Sign Text", new Vector3(0f, 2.45f, 0.35f), "POPCORN", 0.34f, Templates.Palette.Gold);
    }
}
