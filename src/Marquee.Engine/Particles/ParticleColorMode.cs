namespace Marquee.Engine.Particles;

/// <summary>Where a particle's start colour comes from.</summary>
public enum ParticleColorMode
{
    /// <summary>One colour for every particle.</summary>
    Constant,

    /// <summary>A colour picked at random along a gradient for each particle.</summary>
    RandomFromGradient,
}
