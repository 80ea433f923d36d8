using Marquee.Core.Pooling;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Plays an effect template once through its pool, placed like a binding's object.</summary>
internal static class OneShot
{
    /// <summary>At <paramref name="at"/>'s world position, rotation and scale; each call starts a play of its own. Nothing when no effect is set.</summary>
    public static void PlayAt(ParticleSystem? fx, Transform at) => fx?.PlayOneShot(at);
}
