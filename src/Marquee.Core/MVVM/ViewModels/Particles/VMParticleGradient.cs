using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Gives the particles of the system on its object the colour of <see cref="colorRange"/> at the bound number (0 to 1).</summary>
public sealed class VMParticleGradient : AViewModel<float>
{
    /// <summary>The colour ramp over 0 to 1.</summary>
    public ColorGradient colorRange = new();

    private ComponentRef<ParticleSystem> _system;

    protected override void OnValue(float value)
    {
        if (_system.Get(this) is { } system && colorRange is not null)
            system.startColor = colorRange.Evaluate(value);
    }
}
