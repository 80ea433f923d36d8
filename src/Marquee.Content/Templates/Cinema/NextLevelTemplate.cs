/*
 * Assembles the template of the level's closing building and returns its model component with the
 * progression node already set. Build fills two branches under one root: a blueprint with a flat
 * footprint and title, and the built hall with its door, roof, lit sign and doorway. The doorway
 * hangs under the built branch, and its trigger is bound by member name to the building's channel.
 */
using System.Numerics;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The building that ends the level, facing -Z: a small picture palace under a marquee of bulbs. Once built, walking
/// into its doorway finishes the level.
/// </summary>
public static class NextLevelTemplate
{
    /// <summary>The doorway zone, in front of the building.</summary>
    public static readonly Vector3 DoorOffset = new(0f, 0f, -2.3f);

    /// <summary>
    /// Door, roof, sign and footprint follow this size, but DoorOffset and the bulb spacing are
    /// fixed. The hall's front is at z -1.6 and the doorway zone begins at -1.7, so a depth over
    /// 3.4 would push the wall into the zone.
    /// </summary>
    private static readonly Vector3 HallSize = new(4.4f, 3f, 3.2f);

    public static ModelNextLevelBuilding Build(ProgressionNode node, string title)
    {
        var root = Template.Create("Next Cinema");
        var building = root.AddComponent<ModelNextLevelBuilding>();
        building.node = node;
        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0f), HallSize with { Y = 0.02f }, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0f), title, 0.45f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        var built = BuildStages.Built(root.Transform);
        Walls.Wall(built, "Hall", Vector3.Zero, HallSize, Templates.Palette.Curtain);
        Primitives.Block(built, "Door", new Vector3(0f, 0f, -HallSize.Z / 2f - 0.02f), new Vector3(1.4f, 2.1f, 0.05f), CinemaPalette.Ink);
        Primitives.Block(built, "Roof", new Vector3(0f, HallSize.Y, 0f), new Vector3(HallSize.X + 0.4f, 0.2f, HallSize.Z + 0.4f), Templates.Palette.CurtainShade, shadow: true);
        var sign = new Vector3(0f, HallSize.Y + 0.7f, -HallSize.Z / 2f + 0.2f);
        Primitives.Box(built, "Marquee", sign, new Vector3(HallSize.X - 0.4f, 1f, 0.3f), Templates.Palette.Gold, shadow: true);
        Primitives.Sign(built, "Marquee Text", sign + new Vector3(0f, 0f, -0.25f), title, 0.42f, Templates.Palette.CurtainShade);
        // Nine bulbs centred on the sign: i runs 0 to 8, giving x from -1.8 to 1.8, within the
        // sign's half width of 2.
        for (var i = 0; i < 9; i++)
        {
            var x = (i - 4) * 0.45f;
            Primitives.Glowing(Primitives.Sphere(built, "Bulb", sign + new Vector3(x, 0.58f, -0.1f), 0.14f, CinemaPalette.ScreenLit), CinemaPalette.ScreenLit);
        }

        var zone = new GameObject("Doorway", built);
        zone.Transform.LocalPosition = DoorOffset;
        zone.AddComponent<BoxCollider>().size = new Vector3(1.6f, 2f, 1.2f);
        Bindings.Add<TriggerArea>(zone, nameof(ModelNextLevelBuilding.ChannelNextLevelTrigger));
        // Same width and depth as the collider, so the mat shows exactly where the trigger
        // reaches.
        Primitives.Box(zone.Transform, "Mat", new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1.2f), Templates.Palette.Gold);
        Primitives.Sprite(zone.Transform, "Star", new Vector3(0f, 0.03f, 0f), "star", 0.8f, Templates.Palette.CurtainShade, flat: true, order: 1);
        return building;
    }
}
