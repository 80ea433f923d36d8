using System.Numerics;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Walks an agent along its path's corners for one frame: the speed builds up by the acceleration, eases off toward the stop
/// when braking (never faster than the speed that can still halt in the distance left), and the step never passes the stop.
/// </summary>
internal static class PathFollower
{
    /// <summary>Closer than this to the stop counts as arrived.</summary>
    private const float ArrivalTolerance = 1e-4f;

    public static AgentMotion Follow(NavMeshAgent agent, NavMeshPath path, NavGrid grid, ref Vector3 position, ref float currentSpeed, ref int corner, float dt)
    {
        if (path.Status == NavMeshPathStatus.PathInvalid || corner >= path.CornerCount)
        {
            currentSpeed = 0;
            return new AgentMotion(Vector3.Zero, true, false);
        }

        var toStop = Remaining(path, position, corner) - MathF.Max(0, agent.stoppingDistance);
        if (toStop <= ArrivalTolerance || agent.IsStopped)
        {
            currentSpeed = 0;
            return new AgentMotion(Vector3.Zero, true, false);
        }

        // Waiting for a taken spot: standing, but not at the stop, so others may still push it aside.
        if (agent.Yielding)
        {
            currentSpeed = 0;
            return new AgentMotion(Vector3.Zero, false, false);
        }

        if (dt <= 0)
            return new AgentMotion(Vector3.Zero, false, false);

        var acceleration = agent.acceleration;
        var desired = MathF.Max(0, agent.speed);
        if (agent.autoBraking && acceleration > 0)
            desired = MathF.Min(desired, MathF.Sqrt(2 * acceleration * toStop));
        currentSpeed = acceleration > 0 ? Approach(currentSpeed, desired, acceleration * dt) : desired;

        var step = MathF.Min(currentSpeed * dt, toStop);
        var start = position;
        var blocked = false;
        var corners = path.Corners;
        while (step > 0 && corner < corners.Length)
        {
            var offset = corners[corner] - position;
            offset.Y = 0;
            var distance = offset.Length();

            // A turn is passed once the body is on it: a crowd pushing its members apart at a door jamb would otherwise
            // keep every one of them circling the one point they all have to touch.
            if (corner < corners.Length - 1 && distance <= agent.radius)
            {
                corner++;
                continue;
            }

            var reach = distance <= step;
            position = GridMovement.Move(grid, position, reach ? offset : offset * (step / distance), out var stopped);
            if (stopped)
            {
                blocked = true;
                break;
            }

            step = reach ? step - distance : 0;
            if (reach)
                corner++;
        }

        var settled = Remaining(path, position, corner) - MathF.Max(0, agent.stoppingDistance) <= ArrivalTolerance;
        return new AgentMotion((position - start) / dt, settled, blocked);
    }

    /// <summary>Distance from the position through the corners still ahead.</summary>
    public static float Remaining(NavMeshPath path, Vector3 position, int corner)
    {
        if (corner >= path.CornerCount)
            return 0;
        var corners = path.Corners;
        var distance = Vector3.Distance(position, corners[corner]);
        for (var i = corner + 1; i < corners.Length; i++)
            distance += Vector3.Distance(corners[i - 1], corners[i]);
        return distance;
    }

    private static float Approach(float value, float target, float maxDelta) =>
        value < target ? MathF.Min(target, value + maxDelta) : MathF.Max(target, value - maxDelta);
}
