namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Keeps the particle system on its object playing while the bound number passes the comparison with its condition.</summary>
public sealed class VMParticleActiveFloat : AParticleActiveComparing<float>;
