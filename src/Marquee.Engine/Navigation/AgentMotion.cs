using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>What one frame of path following did: the walking velocity, whether the agent is at its stop, whether an edge got in the way.</summary>
internal readonly record struct AgentMotion(Vector3 Velocity, bool Settled, bool Blocked);
