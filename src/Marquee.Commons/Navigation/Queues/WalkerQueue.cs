using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;

namespace Marquee.Commons.Navigation.Queues;

/// <summary>
/// A line of walkers waiting at a counter, laid out along the curve on this object: the curve's start is the serving
/// point and index 0 is first in line. The queue moves nobody; each walker walks to its own wait position every frame,
/// so everyone behind moves up by themselves when someone leaves.
/// </summary>
public sealed class WalkerQueue : Behaviour
{
    /// <summary>How close (beyond the agent's stopping distance) the first walker must stand to the serving point to be served.</summary>
    public const float CheckoutSlack = 0.1f;

    /// <summary>Distance between neighbouring places, as a share of the curve's length.</summary>
    public float step = 0.2f;

    private readonly List<ModelNavMeshWalker> _queue = [];

    /// <summary>Each walker's place, kept beside the line: everyone in it asks for theirs every frame.</summary>
    private readonly Dictionary<ModelNavMeshWalker, int> _places = [];
    private ComponentOnce<SplineContainer> _spline;

    /// <summary>The waiting walkers, first in line at index 0.</summary>
    public IReadOnlyList<ModelNavMeshWalker> Queue => _queue;

    public int Length => _queue.Count;

    /// <summary>The curve on this object, or null (a warning says so once; the queue then waits at this object's position).</summary>
    public SplineContainer? Spline => _spline.Get(this, "WalkerQueue needs a SplineContainer on the same object; walkers wait at the queue's position");

    /// <summary>The serving point: the curve's start.</summary>
    public Vector3 StartPosition => Evaluate(0f);

    /// <summary>Joins the back of the line; a walker already in it keeps its place.</summary>
    public void Enqueue(ModelNavMeshWalker walker)
    {
        if (_places.TryAdd(walker, _queue.Count))
            _queue.Add(walker);
    }

    /// <summary>Leaves the line wherever it stands; everybody behind moves up one place.</summary>
    public void Dequeue(ModelNavMeshWalker walker)
    {
        if (!_places.Remove(walker, out var place))
            return;
        _queue.RemoveAt(place);
        for (var i = place; i < _queue.Count; i++)
            _places[_queue[i]] = i;
    }

    public int IndexOf(ModelNavMeshWalker walker) => _places.TryGetValue(walker, out var place) ? place : -1;

    /// <summary>Where the walker should stand: the curve at <see cref="step"/> times its place (the curve holds at its ends).</summary>
    public Vector3 WaitPosition(ModelNavMeshWalker walker) => Evaluate(step * IndexOf(walker));

    /// <summary>True for a walker first in line (or not in it) that stands at the serving point.</summary>
    public bool CanCheckout(ModelNavMeshWalker walker) => IndexOf(walker) <= 0 && AtStart(walker);

    /// <summary>True when somebody waits at the serving point.</summary>
    public bool CheckoutReady() => _queue.Count > 0 && AtStart(_queue[0]);

    private bool AtStart(ModelNavMeshWalker walker)
    {
        var stopping = walker.Agent?.stoppingDistance ?? 0f;
        return Helper.WithinRadius(walker.Transform.Position, StartPosition, stopping + CheckoutSlack);
    }

    private Vector3 Evaluate(float t) => Spline is { } spline ? spline.EvaluatePosition(t) : Transform.Position;
}
