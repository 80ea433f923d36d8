using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Navigation;

namespace Marquee.Commons.Navigation.Walkers;

/// <summary>
/// Base of every computer-driven character: each frame it sends its agent to the position its subclass names as
/// <see cref="Target"/>, publishes how fast it walks and eases its facing toward the way it walks.
/// </summary>
public abstract class ModelNavMeshWalker : ModelBehaviour
{
    /// <summary>Below this speed the facing is kept, so a walker shuffling in a crowd does not spin.</summary>
    private const float TurnMinSpeed = 0.5f;

    /// <summary>Share of the way the facing moves toward the walking direction each frame.</summary>
    private const float TurnShare = 0.1f;

    private ComponentOnce<NavMeshAgent> _agent;

    /// <summary>The agent's current speed as a share of its top speed; views blend walk animations by it.</summary>
    public ObservableData<float> Speed { get; } = new(0f);

    /// <summary>The navigation agent on this object, or null when the object has none (a warning says so once).</summary>
    public NavMeshAgent? Agent => _agent.Get(this, "{0} needs a NavMeshAgent on the same object; it will not walk");

    /// <summary>Where the walker should walk to now.</summary>
    public abstract Vector3 Target { get; }

    /// <summary>Puts the walker at <paramref name="position"/> at once (no walk) and turns it to <paramref name="rotation"/>.</summary>
    public void InitializeAgent(Vector3 position, Quaternion rotation)
    {
        Warp(position);
        Transform.Rotation = rotation;
    }

    /// <summary>Puts the walker at <paramref name="position"/> at once (no walk), keeping its rotation; without an agent it is only moved.</summary>
    public void Warp(Vector3 position)
    {
        if (Agent is { } agent)
            agent.Warp(position);
        else
            Transform.Position = position;
    }

    protected override void Update()
    {
        var agent = Agent;
        if (agent is null || !agent.IsOnNavMesh)
            return;
        var velocity = agent.Velocity;
        Speed.Value = agent.speed > 0 ? velocity.Length() / agent.speed : 0f;
        if (velocity.Length() > TurnMinSpeed)
            TurnToward(new Vector3(velocity.X, 0, velocity.Z));
        var target = Target;
        if (agent.IsActiveAndEnabled)
            agent.SetDestination(target);
    }

    private void TurnToward(Vector3 flatVelocity)
    {
        var forward = Transform.Forward;
        var turned = forward + (TurnShare * (flatVelocity - forward));
        if (turned.LengthSquared() < float.Epsilon)
            return;
        Transform.Rotation = MathX.LookRotation(Vector3.Normalize(turned));
    }
}
