using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Pushes overlapping agents apart a little each frame, so a crowd keeps its bodies apart without a full avoidance model.
/// Two walking agents share the push; an agent standing at its stop is not pushed by walkers, which step around it instead;
/// agents that both stand still leave each other alone, so settled queues and seats stay where they are. A walker that touches
/// someone standing nearer to its own stop, close to that stop, waits there (its spot is taken) until the other moves away.
/// Neighbours are found through a hash grid of agent positions, rebuilt each frame in reused arrays.
/// </summary>
internal sealed class CrowdSeparation
{
    /// <summary>Share of the overlap removed per second (as a rate, so frame rates agree).</summary>
    private const float Rate = 40f;

    /// <summary>Sideways share of a push, so a walker slips past another body rather than stalls against it.</summary>
    private const float SlipShare = 0.5f;

    /// <summary>A walker touching someone nearer to its stop waits when the stop is within this many body widths.</summary>
    private const float CrowdedStopReach = 2f;

    /// <summary>An agent this close to its stop has arrived; it does not wait for anyone.</summary>
    private const float ArrivedTolerance = 1e-3f;

    /// <summary>Turn between the parting directions of successive coincident pairs (the golden angle), so they fan out evenly.</summary>
    private const float GoldenAngle = 2.39996323f;

    private const float BucketSize = 1f;
    private const int BucketCount = 1024;
    private const int HashX = 73856093;
    private const int HashZ = 19349663;

    private readonly int[] _heads = new int[BucketCount];
    private int[] _next = [];
    private Vector3[] _positions = [];

    public void Separate(List<NavMeshAgent> agents, float dt)
    {
        var n = agents.Count;
        if (n < 2)
        {
            if (n == 1)
                agents[0].Yielding = false;
            return;
        }

        if (_next.Length < n)
        {
            _next = new int[n * 2];
            _positions = new Vector3[n * 2];
        }

        Array.Fill(_heads, -1);
        var maxRadius = 0f;
        for (var i = 0; i < n; i++)
        {
            agents[i].Yielding = false;
            var p = agents[i].SimulatedPosition;
            _positions[i] = p;
            maxRadius = MathF.Max(maxRadius, agents[i].radius);
            var bucket = Bucket(Cell(p.X), Cell(p.Z));
            _next[i] = _heads[bucket];
            _heads[bucket] = i;
        }

        var reach = (int)MathF.Ceiling(2 * maxRadius / BucketSize);
        var share = 1f - MathF.Exp(-Rate * dt);
        for (var i = 0; i < n; i++)
        {
            var a = agents[i];
            if (!a.IsOnNavMesh || a.radius <= 0)
                continue;
            var p = _positions[i];
            int cx = Cell(p.X), cz = Cell(p.Z);
            for (var dz = -reach; dz <= reach; dz++)
            {
                for (var dx = -reach; dx <= reach; dx++)
                {
                    int bx = cx + dx, bz = cz + dz;
                    for (var j = _heads[Bucket(bx, bz)]; j >= 0; j = _next[j])
                    {
                        // Skip agents of another cell that shares the bucket, so no pair is pushed twice.
                        if (j > i && Cell(_positions[j].X) == bx && Cell(_positions[j].Z) == bz)
                            Push(a, agents[j], _positions[i], _positions[j], i, j, share);
                    }
                }
            }
        }
    }

    private static void Push(NavMeshAgent a, NavMeshAgent b, Vector3 pa, Vector3 pb, int ia, int ib, float share)
    {
        if (!b.IsOnNavMesh)
            return;
        var minimum = a.radius + b.radius;
        var d = new Vector2(pb.X - pa.X, pb.Z - pa.Z);
        var distanceSquared = d.LengthSquared();
        if (distanceSquared >= minimum * minimum)
            return;
        var aYields = YieldsTo(a, pa, pb, minimum);
        var bYields = YieldsTo(b, pb, pa, minimum);

        // Two agents each in the other's way: the later one waits, the earlier one goes on.
        a.Yielding |= aYields && !bYields;
        b.Yielding |= bYields;
        if (a.Settled && b.Settled)
            return;
        var distance = MathF.Sqrt(distanceSquared);

        // Agents on the same spot part along a direction fixed by their order, so runs repeat exactly.
        var direction = distance > 1e-5f ? d / distance : Spread(ia, ib);
        var push = (minimum - distance) * share;
        if (a.Settled || b.Settled)
        {
            var walker = a.Settled ? b : a;
            Shove(walker, a.Settled ? direction : -direction, push);
            return;
        }

        Shove(a, -direction, push * 0.5f);
        Shove(b, direction, push * 0.5f);
    }

    /// <summary>
    /// A walker waits when the body it touches stands nearer to the walker's own stop and that stop is close:
    /// the spot is taken, and pressing on would only make the crowd swirl.
    /// </summary>
    private static bool YieldsTo(NavMeshAgent walker, Vector3 own, Vector3 other, float contact)
    {
        if (!walker.HasPath || walker.IsStopped)
            return false;
        var toStop = walker.RemainingDistance - MathF.Max(0, walker.stoppingDistance);
        if (toStop <= ArrivedTolerance || toStop > CrowdedStopReach * contact)
            return false;
        var stop = walker.Destination;
        return Flat(other, stop) < MathF.Min(Flat(own, stop), contact);
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Moves an agent away, and a little to its right of the push, so two agents meeting head on step past each other.</summary>
    private static void Shove(NavMeshAgent agent, Vector2 away, float distance)
    {
        var offset = (away + new Vector2(away.Y, -away.X) * SlipShare) * distance;
        agent.Nudge(new Vector3(offset.X, 0, offset.Y));
    }

    private static Vector2 Spread(int a, int b)
    {
        var angle = (a * 31 + b) * GoldenAngle;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static int Cell(float v) => (int)MathF.Floor(v / BucketSize);

    private static int Bucket(int x, int z) => (int)((uint)(x * HashX ^ z * HashZ) % BucketCount);
}
