using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Scenes;

/// <summary>A level with nothing in it yet: a floor, the sun and the camera looking down on it.</summary>
public sealed class EmptyLevelScene(string name) : ISceneBuilder
{
    /// <summary>Width and depth of the floor in world units.</summary>
    public const float FloorSize = 30f;

    /// <summary>How steeply the camera looks down, in degrees.</summary>
    public const float CameraPitch = 50f;

    /// <summary>Distance from the camera to the floor's centre.</summary>
    public const float CameraDistance = 22f;

    public string Name => name;

    public void Build(Scene scene)
    {
        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(FloorSize, 1f, FloorSize);
        floor.AddComponent<MeshRenderer>().primitive = PrimitiveMesh.Plane;
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Floor);

        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = MathX.Euler(55f, -35f, 0f);
        sun.AddComponent<Light>();

        var camera = new GameObject("Main Camera");
        var pitch = MathX.Euler(CameraPitch, 0f, 0f);
        camera.Transform.LocalRotation = pitch;
        camera.Transform.LocalPosition = -Vector3.Transform(Vector3.UnitZ, pitch) * CameraDistance;
        camera.AddComponent<Camera>();
    }
}
