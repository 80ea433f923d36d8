/*
 * Describes how a start colour is chosen and draws one on each Pick; a plain Color converts
 * implicitly to the constant mode.
 */
using Marquee.Engine.Randomness;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Particles;

/// <summary>A particle system's start colour: a constant, or a random pick along a gradient.</summary>
public readonly record struct ParticleColor(ParticleColorMode Mode, Color Constant, ColorGradient? Gradient)
{
    public static ParticleColor White => new(Color.White);

    public ParticleColor(Color constant)
        : this(ParticleColorMode.Constant, constant, null)
    {
    }

    public static implicit operator ParticleColor(Color constant) => new(constant);

    public static ParticleColor RandomFrom(ColorGradient gradient) => new(ParticleColorMode.RandomFromGradient, Color.White, gradient);

    /// <summary>
    /// The generator advances only when a gradient is sampled. Gradient mode without a gradient
    /// falls back to Constant, which RandomFrom sets to white.
    /// </summary>
    public Color Pick(RandomGenerator random) =>
        Mode == ParticleColorMode.RandomFromGradient && Gradient is not null ? Gradient.Evaluate(random.Value()) : Constant;
}
