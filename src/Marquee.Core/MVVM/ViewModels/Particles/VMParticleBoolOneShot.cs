using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Plays <see cref="fx"/> once where its object is each time the bound flag is (or starts) equal to <see cref="condition"/>.</summary>
public sealed class VMParticleBoolOneShot : AViewModel<bool>
{
    /// <summary>The effect template.</summary>
    public ParticleSystem? fx;

    /// <summary>The flag value that plays the effect.</summary>
    public bool condition;

    protected override void OnValue(bool value)
    {
        if (value == condition)
            OneShot.PlayAt(fx, Transform);
    }
}
