using System.Numerics;
using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Keeps the particle system on its object playing while the bound number passes the comparison with <see cref="condition"/>.</summary>
public abstract class AParticleActiveComparing<T> : AViewModel<T> where T : INumber<T>
{
    /// <summary>How the value is compared with <see cref="condition"/>.</summary>
    public ComparsionMode mode = ComparsionMode.Exact;

    /// <summary>The reference value.</summary>
    public T condition = T.Zero;

    private ComponentRef<ParticleSystem> _system;

    protected override void OnValue(T value)
    {
        var playing = mode.Compare(value, condition);
        if (_system.Get(this) is { } system)
            ParticleSwitch.Set(system, playing);
    }
}
