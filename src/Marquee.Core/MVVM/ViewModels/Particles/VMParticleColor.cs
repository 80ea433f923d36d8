using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Gives the particles of the system on its object the bound colour at birth.</summary>
public sealed class VMParticleColor : AViewModel<Color>
{
    private ComponentRef<ParticleSystem> _system;

    protected override void OnValue(Color value) => _system.Get(this)?.startColor = value;
}
