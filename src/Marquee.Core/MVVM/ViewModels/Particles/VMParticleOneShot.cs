using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Plays <see cref="fx"/> once where its object is on every signal of the bound channel.</summary>
public sealed class VMParticleOneShot : AViewModel
{
    /// <summary>The effect template.</summary>
    public ParticleSystem? fx;

    protected override void OnValue() => OneShot.PlayAt(fx, Transform);
}
