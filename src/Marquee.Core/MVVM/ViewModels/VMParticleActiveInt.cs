using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>Keeps the particle system on its object playing while the bound integer passes the comparison with <see cref="condition"/>.</summary>
public sealed class VMParticleActiveInt : AViewModel<int>
{
    /// <summary>How the value is compared with <see cref="condition"/>.</summary>
    public ComparsionMode mode = ComparsionMode.Exact;

    /// <summary>The reference value.</summary>
    public int condition;

    private ComponentRef<ParticleSystem> _system;

    protected override void OnValue(int value)
    {
        var playing = mode.Compare(value, condition);
        if (_system.Get(this) is { } system)
            ParticleSwitch.Set(system, playing);
    }
}
