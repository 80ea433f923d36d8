using Marquee.Engine.Particles;

namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Plays <see cref="fx"/> once where its object is for each bound integer that passes the comparison with <see cref="condition"/>.</summary>
public sealed class VMParticleIntOneShot : AViewModel<int>
{
    /// <summary>The effect template.</summary>
    public ParticleSystem? fx;

    /// <summary>How the value is compared with <see cref="condition"/>.</summary>
    public ComparsionMode mode = ComparsionMode.Exact;

    /// <summary>The reference value.</summary>
    public int condition;

    protected override void OnValue(int value)
    {
        if (mode.Compare(value, condition))
            OneShot.PlayAt(fx, Transform);
    }
}
