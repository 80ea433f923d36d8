/*
 * Builds, when constructed, one particle template that stays still until something plays it, and
 * exposes it for the snack table's template to take.
 */
using Marquee.Engine.Particles;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>The production floor's one-shot effects: the flash of a merge.</summary>
public sealed class ProductionEffects
{
    private const int FlashCount = 18;
    private const float FlashSeconds = 0.5f;

    public ProductionEffects()
    {
        var fx = Template.Create("Merge Flash").AddComponent<ParticleSystem>();
        fx.playOnAwake = false;
        fx.duration = FlashSeconds;
        // A zero rate leaves the burst at time 0 as the only emission, so one play gives at most
        // FlashCount sparks.
        fx.rateOverTime = 0f;
        fx.bursts = [new ParticleBurst(0f, FlashCount)];
        fx.maxParticles = FlashCount;
        // Lifetimes vary from 0.5 * 0.6 = 0.3 to 0.5 seconds, so the sparks don't all vanish
        // together.
        fx.startLifetime = new ParticleRange(FlashSeconds * 0.6f, FlashSeconds);
        fx.startSpeed = new ParticleRange(2f, 3.5f);
        fx.startSize = new ParticleRange(0.1f, 0.2f);
        fx.startColor = ParticleColor.RandomFrom(ColorGradient.Between(ProductionPalette.Lamp, ProductionPalette.Candy));
        fx.coneAngle = 180f;
        fx.shapeRadius = 0.2f;
        fx.endSizeScale = 0.3f;
        Flash = fx;
    }

    /// <summary>Sparks bursting every way from where a merge's result appears.</summary>
    public ParticleSystem Flash { get; }
}
