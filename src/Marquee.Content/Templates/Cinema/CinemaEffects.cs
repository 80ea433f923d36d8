using Marquee.Core.MVVM.ViewModels.Particles;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The cinema's one-shot effects, made once per set of templates: confetti when something is built or upgraded,
/// a sparkle when a screening starts, a puff of kernels when a snacker leaves a seat dirty.
/// </summary>
public sealed class CinemaEffects
{
    public CinemaEffects()
    {
        Confetti = Burst("Confetti", 40, 1.4f, new ParticleRange(4f, 7f), new ParticleRange(0.12f, 0.22f), ColorGradient.Between(Palette.Gold, CinemaPalette.Cup), 1f);
        Sparkle = Burst("Sparkle", 24, 1f, new ParticleRange(1.5f, 3f), new ParticleRange(0.08f, 0.16f), ColorGradient.Between(CinemaPalette.ScreenLit, Palette.Gold), 0.2f);
        Puff = Burst("Puff", 10, 0.8f, new ParticleRange(1f, 2f), new ParticleRange(0.08f, 0.14f), ColorGradient.Between(CinemaPalette.Kernel, CinemaPalette.Cream), 1f);
    }

    public ParticleSystem Confetti { get; }

    public ParticleSystem Sparkle { get; }

    public ParticleSystem Puff { get; }

    /// <summary>Throws <see cref="Confetti"/> from <paramref name="building"/> each time its node goes up a level.</summary>
    public void CelebrateUpgrades(Component building) =>
        Bindings.Add<VMParticleOneShot>(building.GameObject, BuildStages.NodeUpgraded).fx = Confetti;

    /// <summary>Plays <paramref name="fx"/> at <paramref name="on"/> each time <paramref name="flag"/> of its model turns true.</summary>
    public static void OnFlag(GameObject on, string flag, ParticleSystem fx)
    {
        var binding = Bindings.Add<VMParticleBoolOneShot>(on, flag);
        binding.condition = true;
        binding.fx = fx;
    }

    private static ParticleSystem Burst(string name, int count, float lifetime, ParticleRange speed, ParticleRange size, ColorGradient colors, float gravity)
    {
        var fx = Template.Create(name).AddComponent<ParticleSystem>();
        fx.playOnAwake = false;
        fx.duration = lifetime;
        fx.rateOverTime = 0f;
        fx.bursts = [new ParticleBurst(0f, count)];
        fx.maxParticles = count;
        fx.startLifetime = new ParticleRange(lifetime * 0.6f, lifetime);
        fx.startSpeed = speed;
        fx.startSize = size;
        fx.startColor = ParticleColor.RandomFrom(colors);
        fx.gravityModifier = gravity;
        fx.coneAngle = 35f;
        fx.shapeRadius = 0.4f;
        fx.endSizeScale = 0.5f;
        return fx;
    }
}
