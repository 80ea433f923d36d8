using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Navigation;

/// <summary>
/// A 60×60 floor with a grid of pillars, three long walls that make a winding route from south to north,
/// and a closed room in the north-east corner whose inside is floor that cannot be reached.
/// </summary>
internal sealed class BenchLevel
{
    public static readonly Vector3 InsideRoom = new(24, 0, 26);

    private readonly BoxCollider? _pillar;

    public BenchLevel()
    {
        Runtime = new EngineRuntime(new ManualClock());
        Surface = new GameObject("floor").AddComponent<NavMeshSurface>();
        Surface.size = new Vector3(60, 2, 60);
        for (var i = 0; i < 7; i++)
        {
            for (var j = 0; j < 7; j++)
                _pillar = Obstacle(new Vector3(-24 + 8 * i, 1, -26 + 8 * j), new Vector3(2, 2, 2));
        }

        Obstacle(new Vector3(-5, 1, -12), new Vector3(50, 2, 0.5f));
        Obstacle(new Vector3(5, 1, 4), new Vector3(50, 2, 0.5f));
        Obstacle(new Vector3(-5, 1, 18), new Vector3(50, 2, 0.5f));
        Obstacle(new Vector3(24, 1, 23.75f), new Vector3(5, 2, 0.5f));
        Obstacle(new Vector3(24, 1, 28.25f), new Vector3(5, 2, 0.5f));
        Obstacle(new Vector3(21.75f, 1, 26), new Vector3(0.5f, 2, 4));
        Obstacle(new Vector3(26.25f, 1, 26), new Vector3(0.5f, 2, 4));
        Runtime.Step();
    }

    public EngineRuntime Runtime { get; }

    public NavMeshSurface Surface { get; }

    /// <summary>One of the pillars, to move around.</summary>
    public BoxCollider AnyPillar() => _pillar!;

    /// <summary>Walkable points outside the closed room, from a seeded generator so every run measures the same work.</summary>
    public Vector3[] RandomPoints(int count, int seed)
    {
        var random = new Random(seed);
        var points = new Vector3[count];
        for (var i = 0; i < count;)
        {
            var p = new Vector3(random.NextSingle() * 58 - 29, 0, random.NextSingle() * 58 - 29);
            var outsideRoom = MathF.Abs(p.X - InsideRoom.X) > 3 || MathF.Abs(p.Z - InsideRoom.Z) > 3;
            if (outsideRoom && Surface.IsWalkable(p))
                points[i++] = p;
        }

        return points;
    }

    private static BoxCollider Obstacle(Vector3 center, Vector3 size)
    {
        var go = new GameObject("obstacle");
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.navMeshObstacle = true;
        return box;
    }
}
