/*
 * Lays out the fixed scenery of a pavilion from the measures in StageLayout. Build places the
 * floor, walls, backdrop and title itself, then hands over to Stage, Rails and Stand, the last
 * called once per light. All pieces become children of the same transform and no state is kept
 * between calls. The front lies at lower z than the back, and the hall is centred on x = 0.
 */
using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The sound stage a pavilion is: a tall back wall with a blank backdrop, low side and front walls so the camera
/// sees in, the stage, the camera rails before it and the two light stands, switched off until a shoot.
/// </summary>
public static class PavilionHall
{
    private const float WallThickness = 0.3f;
    private const float BackHeight = 4.2f;
    private const float SideHeight = 1.4f;
    private const float FrontHeight = 0.5f;
    private const float DoorHalfWidth = 1.2f;

    public static void Build(Transform built, string title)
    {
        var halfW = StageLayout.HallWidth / 2f;
        var front = StageLayout.HallFront;
        var back = StageLayout.HallBack;
        Primitives.Box(built, "Hall Floor", new Vector3(0f, 0.01f, (front + back) / 2f), new Vector3(StageLayout.HallWidth, 0.02f, back - front), StudioPalette.StageEdge);
        // The back wall runs one wall thickness past each side wall's line, so the corners close
        // without a notch.
        Walls.Between(built, "Back Wall", new Vector3(-halfW - WallThickness, 0f, back), new Vector3(halfW + WallThickness, 0f, back), BackHeight, WallThickness, StudioPalette.HallWall);
        Walls.Between(built, "Left Wall", new Vector3(-halfW, 0f, front), new Vector3(-halfW, 0f, back), SideHeight, WallThickness, StudioPalette.HallShade);
        Walls.Between(built, "Right Wall", new Vector3(halfW, 0f, front), new Vector3(halfW, 0f, back), SideHeight, WallThickness, StudioPalette.HallShade);
        // Two front pieces stop at x = -1.2 and x = 1.2, leaving a doorway 2.4 wide between them.
        Walls.Between(built, "Front Wall", new Vector3(-halfW - WallThickness, 0f, front), new Vector3(-DoorHalfWidth, 0f, front), FrontHeight, WallThickness, StudioPalette.HallShade);
        Walls.Between(built, "Front Wall", new Vector3(DoorHalfWidth, 0f, front), new Vector3(halfW + WallThickness, 0f, front), FrontHeight, WallThickness, StudioPalette.HallShade);
        // The backdrop's right edge is at x = 4.1, just where the ON AIR box of PavilionSigns
        // begins; a wider one would run behind that box.
        Primitives.Box(built, "Backdrop", new Vector3(0f, 2f, back - 0.2f), new Vector3(8.2f, 3.4f, 0.05f), StudioPalette.Canvas);
        Primitives.Label(built, "Title", new Vector3(0f, BackHeight + 0.7f, back), title, 0.6f, Templates.Palette.Gold);
        Stage(built);
        Rails(built);
        Stand(built, StageLayout.LeftLight);
        Stand(built, StageLayout.RightLight);
    }

    private static void Stage(Transform built)
    {
        var x = StageLayout.StageX;
        var z = StageLayout.StageZ;
        // StageX and StageZ hold a low and a high bound. Depth is centred between its bounds but x
        // is fixed at 0, so StageX has to be symmetric: bounds of -3 and 5 would be drawn as -4 to
        // 4.
        var centre = new Vector3(0f, 0f, (z.X + z.Y) / 2f);
        Primitives.Block(built, "Stage", centre, new Vector3(x.Y - x.X, StageLayout.StageTop, z.Y - z.X), StudioPalette.Stage, shadow: true);
        Primitives.Box(built, "Stage Edge", new Vector3(0f, StageLayout.StageTop, z.X), new Vector3(x.Y - x.X, 0.04f, 0.08f), CinemaPalette.Brass);
    }

    /// <summary>Two rails along x with sleepers across them.</summary>
    private static void Rails(Transform built)
    {
        var z = StageLayout.RailZ;
        foreach (var side in new[] { -0.32f, 0.32f })
            Primitives.Box(built, "Rail", new Vector3(0f, 0.04f, z + side), new Vector3(6.8f, 0.05f, 0.07f), StudioPalette.Rail);
        // Nine sleepers, from -3.2 to 3.2. The limit is 3.21 because repeatedly adding 0.8 in
        // floats may land slightly above 3.2 and drop the last one.
        for (var x = -3.2f; x <= 3.21f; x += 0.8f)
            Primitives.Box(built, "Sleeper", new Vector3(x, 0.02f, z), new Vector3(0.12f, 0.03f, 0.9f), CinemaPalette.WoodDark);
    }

    /// <summary>A light stand with its lamp aimed at the stage, switched off.</summary>
    private static void Stand(Transform built, Vector3 foot)
    {
        Primitives.Cylinder(built, "Stand Foot", foot, 0.6f, 0.05f, StudioPalette.Rig);
        Primitives.Cylinder(built, "Stand Pole", foot, 0.07f, StageLayout.LampHeight, StudioPalette.Rig);
        var head = foot + new Vector3(0f, StageLayout.LampHeight, 0f);
        var lamp = Primitives.Box(built, "Lamp", head, new Vector3(0.45f, 0.45f, 0.5f), StudioPalette.LampOff, shadow: true);
        // The direction runs from lamp to stage spot, so moving either re-aims the lamp. The two
        // points must differ, as a zero vector can't be normalized.
        lamp.Transform.LocalRotation = MathX.LookRotation(Vector3.Normalize(StageLayout.StageSpot - head));
    }
}
