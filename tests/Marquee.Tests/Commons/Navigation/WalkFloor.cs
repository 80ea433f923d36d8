/*
 * Each builder creates a new game object, sets it up and hands back the component a test works
 * with. The tests start their host before calling any of them.
 */
using System.Numerics;
using Marquee.Commons.Navigation.Queues;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Splines;

namespace Marquee.Tests.Commons.Navigation;

/// <summary>A flat floor around the origin with walkers and queues placed on it, for the navigation tests.</summary>
internal static class WalkFloor
{
    /// <summary>
    /// The size is centred on the origin, so the default floor reaches 10 units each way along x
    /// and z.
    /// </summary>
    public static NavMeshSurface Floor(float width = 20, float depth = 20)
    {
        var surface = new GameObject("floor").AddComponent<NavMeshSurface>();
        surface.size = new Vector3(width, 2, depth);
        return surface;
    }

    /// <summary>
    /// The position is set before the agent is added, so the agent starts where the walker stands.
    /// Turning is left to the walker and not to the agent.
    /// </summary>
    public static T Walker<T>(Vector3 position, float stoppingDistance = 0) where T : ModelNavMeshWalker, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.stoppingDistance = stoppingDistance;
        agent.updateRotation = false;
        return go.AddComponent<T>();
    }

    /// <summary>A queue whose curve runs straight from <paramref name="start"/> (the serving point) to <paramref name="end"/>.</summary>
    public static WalkerQueue Queue(Vector3 start, Vector3 end)
    {
        var go = new GameObject("queue");
        var spline = go.AddComponent<SplineContainer>();
        // The order of the two points matters: places are measured from the first, and both are on
        // the curve before the queue is added.
        spline.Spline.Add(start);
        spline.Spline.Add(end);
        return go.AddComponent<WalkerQueue>();
    }

    /// <summary>
    /// The flag makes the box count when the surface is next updated; a surface already built is
    /// not changed by this call.
    /// </summary>
    public static BoxCollider Obstacle(Vector3 center, Vector3 size)
    {
        var go = new GameObject("obstacle");
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.navMeshObstacle = true;
        return box;
    }

    /// <summary>
    /// Distance on the ground, ignoring height: from (0, 5, 0) to (3, 0, 4) it is 5.
    /// </summary>
    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
