using System.Numerics;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Audio;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Game.MovieRoom;
using Marquee.Game.Sounds;
using Marquee.Game.Visitors;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// A screening room: rows of seats facing the screen on its back wall (+Z), low side and front walls so the camera
/// sees in, a door in the middle of the front, the loading zone just outside it with the waiting film on the wall
/// beside it, a projector above the door that throws a beam while a film plays, and signs over the door: the room's
/// name, the filling audience and a call for cleaning.
/// </summary>
public static class RoomTemplate
{
    /// <summary>Distance between neighbouring seats of a row.</summary>
    public const float SeatSpacing = 1.2f;

    /// <summary>Distance between rows.</summary>
    public const float RowSpacing = 2f;

    /// <summary>Depth of the room inside its walls.</summary>
    public const float Depth = 8.5f;

    /// <summary>Width of the door in the front wall.</summary>
    public const float DoorWidth = 2.4f;

    /// <summary>Free floor each side of the seat rows.</summary>
    public const float SideAisle = 1.6f;

    private const float WallThickness = 0.3f;
    private const float BackWallHeight = 3.4f;
    private const float SideWallHeight = 1.3f;
    private const float FrontWallHeight = 0.6f;
    private const float SignHeight = 3.6f;
    private const float ZoneSize = 2f;

    /// <summary>Width inside the walls of a room whose rows hold <paramref name="seatsPerRow"/> seats.</summary>
    public static float Width(int seatsPerRow) => (seatsPerRow * SeatSpacing) + (2 * SideAisle);

    /// <summary>The loading zone's centre in the room's own space: outside the front wall, right of the door.</summary>
    public static Vector3 LoadZoneOffset(int seatsPerRow) => new((Width(seatsPerRow) / 2f) - 1.3f, 0f, (-Depth / 2f) - 1.4f);

    /// <summary>Where the room's upgrade area goes, in the room's own space: outside the front wall, left of the door.</summary>
    public static Vector3 MarkerOffset(int seatsPerRow) => new((-Width(seatsPerRow) / 2f) + 1.3f, 0f, (-Depth / 2f) - 1.6f);

    /// <summary>
    /// A room of <paramref name="seats"/> seats in rows of <paramref name="seatsPerRow"/>, titled <paramref name="title"/>.
    /// Without <paramref name="screeningSeconds"/> by level the room keeps its own screening length.
    /// </summary>
    public static ModelMovieRoom Build(string title, int seats, int seatsPerRow, ProjectorSettings settings, CinemaSeat seat, float[]? screeningSeconds = null)
    {
        var root = Template.Create(title);
        var room = root.AddComponent<ModelMovieRoom>();
        room.settings = settings;
        var screening = root.AddComponent<ScreeningByLevel>();
        Bindings.Add<VMSoundActive>(root, nameof(ModelMovieRoom.IsPlaying)).effect = SoundEffects.Screening;
        screening.room = room;
        screening.seconds = screeningSeconds ?? [];
        var width = Width(seatsPerRow);
        Footprint(BuildStages.Blueprint(root.Transform), width, title);

        var built = BuildStages.Built(root.Transform);
        Shell(built, width);
        Screen(built, width);
        for (var i = 0; i < seats; i++)
        {
            var row = i / seatsPerRow;
            var inRow = Math.Min(seatsPerRow, seats - (row * seatsPerRow));
            var clone = GameObject.Instantiate(seat, built);
            clone.Transform.LocalPosition = new Vector3(((i % seatsPerRow) - ((inRow - 1) / 2f)) * SeatSpacing, 0f, (Depth / 2f) - 3.2f - (row * RowSpacing));
        }

        room.projectorPoint = Projector(built, width);
        room.batchWait = FilmSlot(built, seatsPerRow);
        LoadZone(built, seatsPerRow);
        Signs(built, title);
        return room;
    }

    private static void Footprint(Transform blueprint, float width, string title)
    {
        Primitives.Box(blueprint, "Outline", new Vector3(0f, 0.01f, 0f), new Vector3(width, 0.02f, Depth), CinemaPalette.Plate);
        Primitives.Box(blueprint, "Inner", new Vector3(0f, 0.02f, 0f), new Vector3(width - 0.4f, 0.02f, Depth - 0.4f), CinemaPalette.Carpet);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0f), title, 0.9f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);
    }

    private static void Shell(Transform built, float width)
    {
        var halfW = width / 2f;
        var halfD = Depth / 2f;
        Primitives.Box(built, "Carpet", new Vector3(0f, 0.01f, 0f), new Vector3(width, 0.02f, Depth), CinemaPalette.Carpet);
        Walls.Between(built, "Back Wall", new Vector3(-halfW - WallThickness, 0f, halfD), new Vector3(halfW + WallThickness, 0f, halfD), BackWallHeight, WallThickness, Templates.Palette.Wall);
        Walls.Between(built, "Left Wall", new Vector3(-halfW, 0f, -halfD), new Vector3(-halfW, 0f, halfD), SideWallHeight, WallThickness, CinemaPalette.WallShade);
        Walls.Between(built, "Right Wall", new Vector3(halfW, 0f, -halfD), new Vector3(halfW, 0f, halfD), SideWallHeight, WallThickness, CinemaPalette.WallShade);
        var door = DoorWidth / 2f;
        Walls.Between(built, "Front Wall Left", new Vector3(-halfW - WallThickness, 0f, -halfD), new Vector3(-door, 0f, -halfD), FrontWallHeight, WallThickness, CinemaPalette.WallShade);
        Walls.Between(built, "Front Wall Right", new Vector3(door, 0f, -halfD), new Vector3(halfW + WallThickness, 0f, -halfD), FrontWallHeight, WallThickness, CinemaPalette.WallShade);
        Primitives.Block(built, "Door Post Left", new Vector3(-door - 0.1f, 0f, -halfD), new Vector3(0.2f, 1.8f, 0.4f), CinemaPalette.Brass);
        Primitives.Block(built, "Door Post Right", new Vector3(door + 0.1f, 0f, -halfD), new Vector3(0.2f, 1.8f, 0.4f), CinemaPalette.Brass);
        Primitives.Box(built, "Back Trim", new Vector3(0f, BackWallHeight, halfD), new Vector3(width + 0.8f, 0.15f, 0.45f), CinemaPalette.Brass);
    }

    private static void Screen(Transform built, float width)
    {
        var halfD = Depth / 2f;
        Primitives.Box(built, "Screen Frame", new Vector3(0f, 1.95f, halfD - 0.17f), new Vector3(width - 1.4f, 2.2f, 0.04f), CinemaPalette.Ink);
        var screen = Primitives.Shape(built, "Screen", PrimitiveMesh.Quad, new Vector3(0f, 1.95f, halfD - 0.2f), new Vector3(width - 1.7f, 1.9f, 1f), CinemaPalette.Screen);
        Primitives.Glowing(screen, CinemaPalette.Screen);
        var lit = Bindings.Add<VMMeshColorToggle>(screen.GameObject, nameof(ModelMovieRoom.IsPlaying));
        lit.onTrue = CinemaPalette.ScreenLit;
        lit.onFalse = CinemaPalette.Screen;
        var curtainSize = new Vector3(0.5f, 2.6f, 0.2f);
        Primitives.Block(built, "Curtain Left", new Vector3((-width / 2f) + 0.55f, 0.5f, halfD - 0.3f), curtainSize, Templates.Palette.Curtain);
        Primitives.Block(built, "Curtain Right", new Vector3((width / 2f) - 0.55f, 0.5f, halfD - 0.3f), curtainSize, Templates.Palette.Curtain);
    }

    /// <summary>The projector on a post beside the door, and the beam it throws onto the screen while a film plays.</summary>
    private static Transform Projector(Transform built, float width)
    {
        var halfD = Depth / 2f;
        var at = new Vector3((-width / 2f) + 0.6f, 2.4f, -halfD + 0.3f);
        Primitives.Block(built, "Projector Post", new Vector3(at.X, 0f, at.Z), new Vector3(0.15f, at.Y - 0.25f, 0.15f), CinemaPalette.Steel);
        Primitives.Box(built, "Projector", at, new Vector3(0.5f, 0.4f, 0.6f), CinemaPalette.Reel, shadow: true);
        var point = Primitives.Point(built, "Projector Point", at + new Vector3(0f, 0.4f, 0f));
        var target = new Vector3(0f, 1.95f, halfD - 0.25f);
        var lens = at + new Vector3(0f, 0f, 0.3f);
        var beam = Bindings.Child<VMActive>(built, "Beam", nameof(ModelMovieRoom.IsPlaying)).Transform;
        beam.LocalPosition = (lens + target) / 2f;
        beam.LocalRotation = MathX.LookRotation(Vector3.Normalize(target - lens));
        var ray = Primitives.Box(beam, "Light", Vector3.Zero, new Vector3(0.12f, 0.12f, (target - lens).Length()), CinemaPalette.ScreenLit);
        Primitives.Glowing(ray, CinemaPalette.ScreenLit);
        return point;
    }

    /// <summary>The film waiting for its audience lies on the front wall beside the loading zone.</summary>
    private static ModelStackableBatch FilmSlot(Transform built, int seatsPerRow)
    {
        var at = LoadZoneOffset(seatsPerRow);
        var slot = new GameObject("Film Slot", built);
        slot.Transform.LocalPosition = new Vector3(at.X, FrontWallHeight, -Depth / 2f);
        var batch = slot.AddComponent<ModelStackableBatch>();
        batch.anchor = slot.Transform;
        batch.table = (1, 1);
        Primitives.Cylinder(slot.Transform, "Plinth", Vector3.Zero, 0.8f, 0.04f, CinemaPalette.Brass);
        return batch;
    }

    private static void LoadZone(Transform built, int seatsPerRow)
    {
        var zone = new GameObject("Load Zone", built);
        zone.Transform.LocalPosition = LoadZoneOffset(seatsPerRow);
        zone.AddComponent<BoxCollider>().size = new Vector3(ZoneSize, ZoneSize, ZoneSize);
        Bindings.Add<StackInteractor>(zone, nameof(ModelMovieRoom.ChannelStack));
        Primitives.Box(zone.Transform, "Pad", new Vector3(0f, 0.02f, 0f), new Vector3(ZoneSize - 0.2f, 0.02f, ZoneSize - 0.2f), CinemaPalette.Plate);
        Primitives.Sprite(zone.Transform, "Ring", new Vector3(0f, 0.04f, 0f), "ring", ZoneSize - 0.3f, CinemaPalette.Brass, flat: true);
        Primitives.Sprite(zone.Transform, "Icon", new Vector3(0f, 0.05f, 0f), "film_reel", 0.9f, CinemaPalette.Cream, flat: true, order: 1);
    }

    private static void Signs(Transform built, string title)
    {
        var over = new Vector3(0f, SignHeight, -Depth / 2f);
        Primitives.Label(built, "Title", over + new Vector3(0f, 0.9f, 0f), title, 0.55f, Templates.Palette.Gold);
        var fill = Bindings.Child<VMActive>(built, "Fill Counter", nameof(ModelMovieRoom.ShowFillCounter));
        fill.Transform.LocalPosition = over;
        var counter = fill.GameObject.AddComponent<TextLabel>();
        counter.fontSize = 0.8f;
        counter.color = CinemaPalette.Cream;
        Bindings.Add<VMTextLabel>(fill.GameObject, nameof(ModelMovieRoom.FillCounter));
        var dirty = Bindings.Child<VMActive>(built, "Needs Cleaning", nameof(ModelMovieRoom.IsDirty)).Transform;
        dirty.LocalPosition = over;
        Primitives.Sprite(dirty, "Broom", Vector3.Zero, "broom", 0.9f, CinemaPalette.Cream, flat: false);
        Primitives.Label(dirty, "Text", new Vector3(0f, -0.75f, 0f), "CLEAN UP!", 0.45f, CinemaPalette.Cream);
        var playing = Bindings.Child<VMActive>(built, "Now Showing", nameof(ModelMovieRoom.IsPlaying)).Transform;
        playing.LocalPosition = over;
        Primitives.Label(playing, "Text", Vector3.Zero, "NOW SHOWING", 0.5f, Templates.Palette.Gold);
    }
}
