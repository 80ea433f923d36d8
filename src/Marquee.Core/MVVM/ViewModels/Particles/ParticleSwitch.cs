using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Brings a particle system to a playing state only when it is not there yet.</summary>
internal static class ParticleSwitch
{
    public static void Set(ParticleSystem system, bool playing)
    {
        if (playing && !system.IsPlaying)
            system.Play();
        else if (!playing && system.IsPlaying)
            system.Stop();
    }
}
