using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Randomness;

namespace Marquee.Engine.Particles;

/// <summary>Where particles are born and which way they fly, in the emitter's own space.</summary>
internal static class ParticleShape
{
    /// <summary>A direction within <paramref name="halfAngle"/> degrees of +Y, spread evenly over the cap.</summary>
    public static Vector3 InCone(RandomGenerator random, float halfAngle)
    {
        var cosLimit = MathF.Cos(Math.Clamp(halfAngle, 0f, 180f) * MathX.Deg2Rad);
        var cos = 1f - (random.Value() * (1f - cosLimit));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var turn = random.Value() * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
    }

    /// <summary>A point inside the unit ball, spread evenly through it.</summary>
    public static Vector3 InBall(RandomGenerator random) => InCone(random, 180f) * MathF.Cbrt(random.Value());
}
