using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Starts the particle system on its object while the flag differs from <see cref="invert"/>, stops it otherwise; every value says so again.</summary>
public sealed class VMParticleActive : AViewModel<bool>
{
    /// <summary>When true the system plays while the flag is false.</summary>
    public bool invert;

    private ComponentRef<ParticleSystem> _system;

    protected override void OnValue(bool value)
    {
        if (_system.Get(this) is not { } system)
            return;
        if (value == invert)
            system.Stop();
        else
            system.Play();
    }
}
