/*
 * Builds the warehouse template from primitives and ties it to one progression node. Build hangs
 * two stages under the root, a flat blueprint and the finished hall, and bindings to the node's
 * level pick what shows, so nothing here runs after building. HallSize drives footprint, walls and
 * roof, which keeps both stages on the same outline.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>A big building paid off over several visits: its footprint until built, then a brick hall with a roller door, taller at level 2.</summary>
public static class WarehouseTemplate
{
    private static readonly Vector3 HallSize = new(6f, 3f, 4f);

    public static ProgressionBuilding Build(ProgressionNode node)
    {
        var root = Template.Create("Warehouse");
        var building = root.AddComponent<ProgressionBuilding>();
        building.node = node;
        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0f), HallSize with { Y = 0.02f }, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0f), "WAREHOUSE", 0.6f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        var built = BuildStages.Built(root.Transform);
        Walls.Wall(built, "Hall", Vector3.Zero, HallSize, CinemaPalette.Wood);
        // The roof stands on the wall tops and is 0.25 thick; the upper hall's base height repeats
        // that number, so change both together.
        Primitives.Block(built, "Roof", new Vector3(0f, HallSize.Y, 0f), new Vector3(HallSize.X + 0.3f, 0.25f, HallSize.Z + 0.3f), CinemaPalette.Steel, shadow: true);
        Primitives.Block(built, "Door", new Vector3(0f, 0f, -HallSize.Z / 2f - 0.02f), new Vector3(2.2f, 2.2f, 0.06f), CinemaPalette.Steel);
        // Five slats at heights 0.37 to 1.85 split the 2.2 high door into six nearly equal strips,
        // set further out than the door so they stay visible.
        for (var slat = 1; slat < 6; slat++)
            Primitives.Box(built, "Slat", new Vector3(0f, slat * 0.37f, -HallSize.Z / 2f - 0.06f), new Vector3(2.2f, 0.04f, 0.03f), CinemaPalette.Ink);
        Primitives.Label(built, "Sign", new Vector3(0f, 2.6f, -HallSize.Z / 2f - 0.05f), "WAREHOUSE", 0.4f, Templates.Palette.Gold, billboard: false);

        // The second level adds an upper floor.
        var upper = Bindings.Child<VMActiveInt>(built, "Upper Floor", BuildStages.NodeLevel);
        // With Min the floor shows from level 2 upwards, not at level 2 alone.
        upper.mode = ComparsionMode.Min;
        upper.condition = 2;
        Walls.Wall(upper.Transform, "Upper Hall", new Vector3(0f, HallSize.Y + 0.25f, 0.4f), new Vector3(HallSize.X - 1f, 1.8f, HallSize.Z - 1f), CinemaPalette.WallShade);
        return building;
    }
}
