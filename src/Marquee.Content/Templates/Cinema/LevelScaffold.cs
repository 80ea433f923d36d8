using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Navigation.Surface;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// What every cinema level stands in: the walkable floor and its service, the lobby's walls with their doors and the
/// mats in them, the sun and the camera with its service (the joystick comes with the global services). Built
/// straight into the scene being loaded.
/// </summary>
public static class LevelScaffold
{
    /// <summary>How steeply the camera looks down, in degrees.</summary>
    public const float CameraPitch = 50f;

    /// <summary>How far the camera stands from what it looks at, in a window of the reference shape.</summary>
    public const float ViewDistance = 22f;

    /// <summary>Height over width of the reference window (1280 by 720); camera states scale their distance by the window's.</summary>
    public const float ReferenceAspect = 720f / 1280f;

    /// <summary>How far agents' centres keep from walls.</summary>
    public const float AgentRadius = 0.3f;

    private const float WallThickness = 0.4f;
    private const float TileSize = 2f;
    private const float TileLift = 0.004f;
    private const float BackWallHeight = 4f;
    private const float SideWallHeight = 2f;
    private const float FrontWallHeight = 0.5f;

    /// <summary>A camera state's distance that puts the camera <paramref name="viewDistance"/> away in the reference window.</summary>
    public static float StateDistance(float viewDistance) => viewDistance / ReferenceAspect;

    /// <summary>The camera's turn: looking along +Z, tilted down by <see cref="CameraPitch"/>.</summary>
    public static Quaternion CameraRotation => MathX.Euler(CameraPitch, 0f, 0f);

    /// <summary>
    /// The lobby every level stands in: the floor from <paramref name="min"/> to <paramref name="max"/>, its walls
    /// open at <paramref name="doors"/>, the sun, and the camera looking at <paramref name="overview"/> until somebody takes it.
    /// </summary>
    public static void Lobby(Vector3 min, Vector3 max, (float From, float To)[] doors, Vector3 overview)
    {
        Floor(min, max);
        Walls(min, max, doors);
        Sun();
        Camera(overview, ViewDistance);
    }

    /// <summary>The floor from <paramref name="min"/> to <paramref name="max"/> (x and z) with its baked walkable grid.</summary>
    public static NavMeshSurface Floor(Vector3 min, Vector3 max)
    {
        var floor = new GameObject("Floor");
        var centre = (min + max) / 2f;
        var size = max - min;
        floor.Transform.Position = new Vector3(centre.X, 0f, centre.Z);
        var surface = floor.AddComponent<NavMeshSurface>();
        surface.size = new Vector3(size.X, 2f, size.Z);
        surface.agentRadius = AgentRadius;
        floor.AddComponent<ServiceNMSurfaceWrapper>();
        Primitives.Shape(floor.Transform, "Carpet", PrimitiveMesh.Plane, Vector3.Zero, new Vector3(size.X, 1f, size.Z), Templates.Palette.Floor);
        Checker(floor.Transform, size);
        return surface;
    }

    /// <summary>Every other square of the carpet a shade darker, so the floor reads as a patterned lobby carpet.</summary>
    private static void Checker(Transform floor, Vector3 size)
    {
        var columns = (int)(size.X / TileSize);
        var rows = (int)(size.Z / TileSize);
        var origin = new Vector3(-(columns - 1) * TileSize / 2f, TileLift, -(rows - 1) * TileSize / 2f);
        var tile = new Vector3(TileSize, 1f, TileSize);
        for (var row = 0; row < rows; row++)
        {
            for (var column = (row % 2); column < columns; column += 2)
                Primitives.Shape(floor, "Tile", PrimitiveMesh.Plane, origin + new Vector3(column * TileSize, 0f, row * TileSize), tile, CinemaPalette.CarpetShade);
        }
    }

    /// <summary>
    /// Walls round the floor: a tall back wall, lower sides and a knee-high front so the camera sees in; the front
    /// wall is open at every gap in <paramref name="doors"/> (x from, x to).
    /// </summary>
    public static void Walls(Vector3 min, Vector3 max, (float From, float To)[] doors)
    {
        var walls = new GameObject("Lobby Walls").Transform;
        var t = WallThickness / 2f;
        Cinema.Walls.Between(walls, "Back", new Vector3(min.X - WallThickness, 0f, max.Z + t), new Vector3(max.X + WallThickness, 0f, max.Z + t), BackWallHeight, WallThickness, Templates.Palette.Wall);
        Cinema.Walls.Between(walls, "Left", new Vector3(min.X - t, 0f, min.Z), new Vector3(min.X - t, 0f, max.Z), SideWallHeight, WallThickness, CinemaPalette.WallShade);
        Cinema.Walls.Between(walls, "Right", new Vector3(max.X + t, 0f, min.Z), new Vector3(max.X + t, 0f, max.Z), SideWallHeight, WallThickness, CinemaPalette.WallShade);
        var x = min.X - WallThickness;
        foreach (var (from, to) in doors)
        {
            Cinema.Walls.Between(walls, "Front", new Vector3(x, 0f, min.Z - t), new Vector3(from, 0f, min.Z - t), FrontWallHeight, WallThickness, CinemaPalette.WallShade);
            Primitives.Block(walls, "Door Post", new Vector3(from, 0f, min.Z - t), new Vector3(0.3f, 2.2f, 0.5f), CinemaPalette.Brass);
            Primitives.Block(walls, "Door Post", new Vector3(to, 0f, min.Z - t), new Vector3(0.3f, 2.2f, 0.5f), CinemaPalette.Brass);
            x = to;
        }

        Cinema.Walls.Between(walls, "Front", new Vector3(x, 0f, min.Z - t), new Vector3(max.X + WallThickness, 0f, min.Z - t), FrontWallHeight, WallThickness, CinemaPalette.WallShade);
        Primitives.Box(walls, "Back Trim", new Vector3((min.X + max.X) / 2f, BackWallHeight, max.Z + t), new Vector3(max.X - min.X + 1f, 0.2f, 0.6f), CinemaPalette.Brass);
    }

    /// <summary>A door mat with its sign at <paramref name="at"/>; the returned point is where visitors come or go.</summary>
    public static Transform Door(string name, Vector3 at, string sign)
    {
        var door = new GameObject(name).Transform;
        door.Position = at;
        Primitives.Box(door, "Mat", new Vector3(0f, 0.015f, -0.4f), new Vector3(2.6f, 0.03f, 1.2f), CinemaPalette.WoodDark);
        Primitives.Label(door, "Sign", new Vector3(0f, 0.05f, -0.4f), sign, 0.4f, Templates.Palette.Gold, billboard: false, Primitives.FlatOnFloor);
        return door;
    }

    /// <summary>The sun, warm and from the upper left, with a plum fill so shadows stay soft.</summary>
    public static Light Sun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = MathX.Euler(55f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = Color.Hex("#FFEBCC");
        light.ambient = Color.Hex("#6A5060");
        return light;
    }

    /// <summary>The camera and its service, placed <paramref name="distance"/> back from <paramref name="lookAt"/> at the level's pitch.</summary>
    public static ServiceCamera Camera(Vector3 lookAt, float distance)
    {
        var go = new GameObject("Main Camera");
        var rotation = CameraRotation;
        go.Transform.SetPositionAndRotation(lookAt - (Vector3.Transform(Vector3.UnitZ, rotation) * distance), rotation);
        var camera = go.AddComponent<EngineCamera>();
        camera.clearColor = Templates.Palette.CurtainShade;
        return go.AddComponent<ServiceCamera>();
    }
}
