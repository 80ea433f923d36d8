using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Particles;

/// <summary>One live particle as the renderer draws it: where, how big, what colour, and how old.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>The colour now: the start colour, faded by age when the system fades its particles.</summary>
    public Color Color { get; internal set; }

    public Color StartColor { get; internal set; }

    /// <summary>The diameter now, in world units.</summary>
    public float Size { get; internal set; }

    public float StartSize { get; internal set; }

    /// <summary>Seconds since the particle was born.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Age as a share of the lifetime, 0 to 1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
