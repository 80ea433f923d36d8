/*
 * Prepares the scene for arrow tests and creates arrow systems and targets on demand. The host
 * must exist before any game object, and a test adds its targets to a system returned by Line or
 * Mesh before running frames. Those two and Target are static and use no fixture state, so tests
 * running on another fixture's host can call them too.
 */
using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.QuestQueue.Arrows;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Commons.QuestQueue;

/// <summary>A player with the arrow anchor at the origin, a camera looking down at it, and either arrow system.</summary>
public sealed class ArrowFixture : IDisposable
{
    public ArrowFixture()
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        camera.AddComponent<ServiceCamera>();
        camera.Transform.Position = new Vector3(0, 20, -20);
        camera.Transform.LookAt(Vector3.Zero);
        Player = new GameObject("Player");
        Player.AddComponent<ArrowAnchor>();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the host is there when the camera
    /// and the player are created.
    /// </summary>
    public TestHost Host { get; } = new();

    public GameObject Player { get; }

    public static ServiceQuestArrowLine Line()
    {
        var system = new GameObject("Arrow lines").AddComponent<ServiceQuestArrowLine>();
        // The template is assigned after the component is added, so it is set before the caller
        // can add a target.
        system.arrowTemplate = Template.Create("Arrow line").AddComponent<LineRenderer>();
        return system;
    }

    public static ServiceQuestArrowMesh Mesh()
    {
        var system = new GameObject("Arrow meshes").AddComponent<ServiceQuestArrowMesh>();
        system.arrowTemplate = Template.Create("Arrow").AddComponent<MeshRenderer>();
        return system;
    }

    public static Transform Target(string name, Vector3 position)
    {
        var target = new GameObject(name).Transform;
        target.Position = position;
        return target;
    }

    public void Dispose() => Host.Dispose();
}
