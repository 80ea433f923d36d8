using System.Numerics;

namespace Marquee.Engine.Mathematics;

/// <summary>
/// Critically damped smoothing: a spring that reaches its target in about the smoothing time without wobbling.
/// It is solved exactly for each step, so the path does not depend on the frame rate.
/// </summary>
public static partial class MathX
{
    // A zero smoothing time would divide by zero: this is "at once" for any frame rate.
    private const float MinSmoothTime = 1e-4f;

    /// <summary>Moves toward <paramref name="target"/>; <paramref name="velocity"/> carries the motion between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
            return current;
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var maxChange = maxSpeed * smoothTime;
        var change = Clamp(current - target, -maxChange, maxChange);
        var goal = current - change;
        var decay = MathF.Exp(-omega * deltaTime);
        var pull = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * pull)) * decay;
        var result = goal + ((change + pull) * decay);
        // Arriving never means passing: a follow camera that overshoots wobbles.
        if ((target - current > 0f) == (result > target))
        {
            velocity = 0f;
            return target;
        }

        return result;
    }

    /// <summary>Moves toward <paramref name="target"/>; <paramref name="velocity"/> carries the motion between calls.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
            return current;
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var maxChange = maxSpeed * smoothTime;
        var change = current - target;
        var length = change.Length();
        if (length > maxChange)
            change *= maxChange / length;
        var goal = current - change;
        var decay = MathF.Exp(-omega * deltaTime);
        var pull = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * pull)) * decay;
        var result = goal + ((change + pull) * decay);
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return result;
    }
}
