using Marquee.Engine.Randomness;

namespace Marquee.Engine.Particles;

/// <summary>A value picked at random between two bounds for each particle; equal bounds for a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public float Pick(RandomGenerator random) => Min == Max ? Min : random.Range(Min, Max);
}
