using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Particles;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The snack table, facing -Z: two rows of cells on a long table, the merge point glowing above its middle, and the
/// pad in front where the player stands. Each result appears with a flash and a bounce of the glow.
/// </summary>
public static class MergerTemplate
{
    /// <summary>Where the player stands at the table.</summary>
    public static readonly Vector3 PadOffset = new(0f, 0f, -1.3f);

    private const float TableHeight = 0.85f;
    private const float CellSpacing = 1.1f;
    private const float FrontRow = -0.35f;
    private const float RowSpacing = 0.8f;
    private static readonly Vector3 TableSize = new(3.6f, TableHeight, 1.6f);
    private static readonly Vector3 PadSize = new(3.6f, 2f, 1.6f);

    /// <summary>
    /// A table of <paramref name="cells"/> cells in <paramref name="rows"/> rows, <paramref name="spacing"/> apart (the
    /// table's own spacing when not given), merging by <paramref name="formulas"/>. A single row with wider spacing lets
    /// the player stand at one cell and pick up only what lies there.
    /// </summary>
    public static ModelStackableMerger Build(ProgressionNode node, MergerConfiguration formulas, int cells, ProductionEffects effects, int rows = 2, float? spacing = null)
    {
        var root = Template.Create("Snack Table");
        var merger = root.AddComponent<ModelStackableMerger>();
        merger.node = node;
        merger.configuration = formulas;
        var built = BuildStages.Built(root.Transform);
        Walls.Wall(built, "Table", new Vector3(0f, 0f, 0.1f), TableSize, CinemaPalette.Wood);
        Primitives.Box(built, "Cloth", new Vector3(0f, TableHeight, 0.1f), new Vector3(TableSize.X + 0.1f, 0.04f, TableSize.Z + 0.1f), ProductionPalette.Candy);
        Cells(built, cells, Math.Max(1, rows), spacing ?? CellSpacing);

        var point = Primitives.Point(built, "Merge Point", new Vector3(0f, 1.9f, 0.1f));
        merger.mergePoint = point;
        var glow = Primitives.Glowing(Primitives.Sphere(point, "Glow", Vector3.Zero, 0.35f, ProductionPalette.Lamp), ProductionPalette.Lamp);
        Bindings.Add<VMTweenBounce>(glow.GameObject, nameof(ModelStackableMerger.MergeFx));
        Bindings.Add<VMParticleOneShot>(point.GameObject, nameof(ModelStackableMerger.MergeFx)).fx = effects.Flash;
        Primitives.Label(built, "Sign", new Vector3(0f, 2.5f, 0.1f), "SNACK TABLE", 0.34f, Templates.Palette.Gold);

        var pad = new GameObject("Zone", built);
        pad.Transform.LocalPosition = PadOffset;
        pad.AddComponent<BoxCollider>().size = PadSize;
        Bindings.Add<StackInteractor>(pad, nameof(ModelStackableMerger.ChannelStack));
        Primitives.Box(pad.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(PadSize.X, 0.02f, PadSize.Z), CinemaPalette.Plate);
        Primitives.Label(pad.Transform, "Caption", new Vector3(0f, 0.04f, -0.3f), "MERGE", 0.3f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        return merger;
    }

    /// <summary>The front row first, left to right, then the rows behind: drops fill the cells nearest the player first.</summary>
    private static void Cells(Transform built, int count, int rows, float spacing)
    {
        var perRow = Math.Max(1, (count + rows - 1) / rows);
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var column = i % perRow;
            var at = new Vector3((column - ((perRow - 1) / 2f)) * spacing, TableHeight + 0.04f, FrontRow + (row * RowSpacing));
            var cell = Primitives.Point(built, $"Cell {i}", at);
            cell.GameObject.AddComponent<MergerCell>();
            Primitives.Sprite(cell, "Mat", new Vector3(0f, 0.01f, 0f), "ring", 0.7f, CinemaPalette.Cream, flat: true);
        }
    }
}
