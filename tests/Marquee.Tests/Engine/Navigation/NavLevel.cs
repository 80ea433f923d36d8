using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Navigation;

/// <summary>A flat test floor centred on the origin, with box obstacles and agents; frames run on a manual clock.</summary>
internal sealed class NavLevel
{
    public NavLevel(float width = 20, float depth = 20)
    {
        Runtime = new EngineRuntime(new ManualClock());
        Surface = new GameObject("floor").AddComponent<NavMeshSurface>();
        Surface.size = new Vector3(width, 2, depth);
    }

    public EngineRuntime Runtime { get; }

    public NavMeshSurface Surface { get; }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    public BoxCollider Obstacle(Vector3 center, Vector3 size, float yaw = 0)
    {
        var go = new GameObject("obstacle");
        go.Transform.Position = center;
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.navMeshObstacle = true;
        return box;
    }

    public NavMeshAgent Agent(Vector3 position, float stoppingDistance = 0)
    {
        var go = new GameObject("agent");
        go.Transform.Position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.stoppingDistance = stoppingDistance;
        return agent;
    }

    /// <summary>Runs frames until the condition holds; fails the test when it does not within the limit.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 1200, Action? eachFrame = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Runtime.Step();
            eachFrame?.Invoke();
            if (done())
                return;
        }

        Assert.Fail($"not done after {maxFrames} frames");
    }

    /// <summary>Horizontal distance from a point to a box obstacle's footprint (0 inside).</summary>
    public static float DistanceToBox(Vector3 point, BoxCollider box)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.center;
        var half = box.size * 0.5f;
        var dx = MathF.Max(0, MathF.Abs(local.X) - half.X);
        var dz = MathF.Max(0, MathF.Abs(local.Z) - half.Z);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
