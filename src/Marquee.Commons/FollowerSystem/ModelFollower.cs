using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Navigation;
using Marquee.Engine.Timing;

namespace Marquee.Commons.FollowerSystem;

/// <summary>
/// A character that walks after the followable it is attached to. Released, it walks off to the point it was sent
/// to and goes back to its kind's pool there, so a long game does not pile up idle followers nobody counts.
/// </summary>
public sealed class ModelFollower : ModelBehaviour
{
    /// <summary>How near the leaving point (beyond the agent's stopping distance) a released follower must come to go back to its pool.</summary>
    public float leaveDistance = 0.6f;

    /// <summary>Seconds a released follower walks at most before it goes back, reached or not.</summary>
    public float leaveSeconds = 8f;

    private ComponentOnce<NavMeshAgent> _agent;
    private Vector3 _leaveTo;
    private float _leaveLeft;

    /// <summary>The kind this follower was spawned from.</summary>
    public FollowerDefinition? Definition { get; private set; }

    /// <summary>The followable it walks after, or null.</summary>
    public ModelFollowable? Target { get; private set; }

    /// <summary>True from its release until it is back in its pool.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>The agent's speed as a share of its top speed, for the walk animation.</summary>
    public ObservableData<float> Speed { get; } = new(0f);

    /// <summary>The navigation agent on this object, or null (a warning says so once).</summary>
    public NavMeshAgent? Agent => _agent.Get(this, "ModelFollower needs a NavMeshAgent on the same object; it will not walk");

    private static FollowerRoster Roster => FollowerRoster.Current;

    public void Build(FollowerDefinition definition) => Definition = definition;

    /// <summary>Places the follower at <paramref name="point"/> at once.</summary>
    public void Warp(Vector3 point)
    {
        if (Agent is { } agent)
            agent.Warp(point);
        else
            Transform.Position = point;
    }

    public void SetTarget(ModelFollowable followable)
    {
        Target = followable;
        IsLeaving = false;
    }

    /// <summary>Lets go of the target: the follower stops where it is.</summary>
    public void Remove()
    {
        Target = null;
        if (Agent is { IsOnNavMesh: true } agent)
            agent.SetDestination(Transform.Position);
    }

    /// <summary>Lets go of the target and walks to <paramref name="point"/>, where it goes back to its kind's pool.</summary>
    public void Leave(Vector3 point)
    {
        Remove();
        IsLeaving = true;
        _leaveTo = point;
        _leaveLeft = leaveSeconds;
    }

    protected override void Update()
    {
        var agent = Agent;
        if (agent is not null)
            Speed.Value = agent.speed > 0 ? agent.Velocity.Length() / agent.speed : 0f;
        if (IsLeaving)
        {
            WalkOff(agent);
            return;
        }

        if (Target is { IsDestroyed: false } target && agent is { IsOnNavMesh: true })
            agent.SetDestination(target.Transform.Position);
    }

    // A follower that goes back to its pool or away with its scene belongs to nobody any more.
    protected override void OnDisable()
    {
        Roster.Free.Remove(this);
        Roster.Attached.Remove(this);
        Target = null;
        IsLeaving = false;
        Speed.Value = 0f;
    }

    private void WalkOff(NavMeshAgent? agent)
    {
        _leaveLeft -= Time.DeltaTime;
        if (agent is { IsOnNavMesh: true })
            agent.SetDestination(_leaveTo);
        var reach = leaveDistance + (agent?.stoppingDistance ?? 0f);
        if (_leaveLeft > 0 && !Helper.WithinRadius(Transform.Position, _leaveTo, reach))
            return;
        IsLeaving = false;
        if (Definition is { } definition)
            definition.Remove(this);
    }
}
