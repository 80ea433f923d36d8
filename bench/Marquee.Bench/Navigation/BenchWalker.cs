/*
 * Walks an agent endlessly round a list of targets: Spawn hands over the agent, list and starting
 * index, then Update moves the index on at each arrival and sets the destination again every
 * frame.
 */
using System.Numerics;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;

namespace Marquee.Bench.Navigation;

/// <summary>A walker as gameplay drives one: it sets its destination every frame and picks the next one on arrival.</summary>
internal sealed class BenchWalker : Behaviour
{
    private const float Arrived = 0.05f;

    private NavMeshAgent _agent = null!;
    private Vector3[] _targets = [];
    private int _next;

    /// <summary>
    /// Summed over all walkers and never reset, so count a run by the difference between two
    /// readings.
    /// </summary>
    public static int Arrivals { get; private set; }

    public static void Spawn(Vector3 position, Vector3[] targets, int first)
    {
        var go = new GameObject("walker");
        go.Transform.Position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        var walker = go.AddComponent<BenchWalker>();
        walker._agent = agent;
        walker._targets = targets;
        // Wraps large indices: with 3 targets, 7 starts at 1. An empty array throws here.
        walker._next = first % targets.Length;
    }

    protected override void Update()
    {
        if (!_agent.IsOnNavMesh)
            return;
        var target = _targets[_next];
        // Without a path, the distance does not count as an arrival.
        if (_agent.HasPath && _agent.RemainingDistance <= Arrived)
        {
            _next = (_next + 1) % _targets.Length;
            target = _targets[_next];
            Arrivals++;
        }

        _agent.SetDestination(target);
    }
}
