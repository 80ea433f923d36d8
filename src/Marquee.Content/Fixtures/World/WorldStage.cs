using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Fixtures.World;

/// <summary>What the world fixtures stand on: a floor, the sun and the game's camera looking down at a point of interest.</summary>
public static class WorldStage
{
    /// <summary>How steeply the camera looks down, in degrees, as in the levels.</summary>
    public const float CameraPitch = 50f;

    /// <summary>Width and depth of the floor.</summary>
    public const float FloorSize = 24f;

    /// <summary>The stage, its floor in <paramref name="floorColor"/> (the lobby's when none is given).</summary>
    public static void Build(Vector3 lookAt, float distance, Color? floorColor = null)
    {
        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(FloorSize, 1f, FloorSize);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.primitive = PrimitiveMesh.Plane;
        renderer.sharedMaterial = new Material(floorColor ?? Palette.Floor);

        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = MathX.Euler(55f, -35f, 0f);
        sun.AddComponent<Light>();

        var camera = new GameObject("Main Camera");
        var pitch = MathX.Euler(CameraPitch, 0f, 0f);
        camera.Transform.LocalRotation = pitch;
        camera.Transform.LocalPosition = lookAt - (Vector3.Transform(Vector3.UnitZ, pitch) * distance);
        camera.AddComponent<Camera>();
    }

    /// <summary>Places a template's clone at <paramref name="at"/>, turned by <paramref name="rotation"/>.</summary>
    public static T Place<T>(T template, Vector3 at, Quaternion? rotation = null) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        clone.Transform.Rotation = rotation ?? Quaternion.Identity;
        return clone;
    }

    /// <inheritdoc cref="Place{T}(T, Vector3, Quaternion?)"/>
    public static GameObject Place(GameObject template, Vector3 at, Quaternion? rotation = null)
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        clone.Transform.Rotation = rotation ?? Quaternion.Identity;
        return clone;
    }
}
