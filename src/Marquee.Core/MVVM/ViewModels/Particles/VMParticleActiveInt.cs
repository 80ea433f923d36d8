namespace Marquee.Core.MVVM.ViewModels.Particles;

/// <summary>Keeps the particle system on its object playing while the bound integer passes the comparison with its condition.</summary>
public sealed class VMParticleActiveInt : AParticleActiveComparing<int>;
