/*
 * Drives a particle system frame by frame with a hand-run clock and checks its counts, flags and
 * particle values. Each playback test builds a runtime, gets a configured system from Effect,
 * plays it and runs a known number of frames at 60 a second, so the expected counts follow from
 * plain arithmetic. The runtime has to exist before Effect creates its object. Most of these tests
 * spend one Step first, because the first frame carries no time. The gradient test needs neither
 * runtime nor object.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Particles;

public sealed class ParticleSystemTests
{
    private const int FramesPerSecond = 60;

    /// <summary>
    /// With a duration of 0.5 s emission spans 30 frames, with 2 s it spans 120. Emitting and
    /// playing are separate states: the first ends with the duration, the second only when the last
    /// particle has died.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_one_shot_emits_for_its_main_duration_and_finishes_when_its_last_particle_dies(float duration)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: duration, looping: false, rate: 10f, lifetime: 0.5f);
        effect.bursts = [new ParticleBurst(0f, 5)];
        runtime.Step();

        effect.Play();
        // The burst at time 0 is already out when Play returns, before a frame has run.
        Assert.Equal(5, effect.ParticleCount);
        Assert.Equal(duration, effect.MainDuration);
        var frames = (int)MathF.Round(duration * FramesPerSecond);
        // Stopping one frame short, then running two, brackets the end of emission without
        // depending on how the last frame rounds.
        runtime.Run(frames - 1);
        Assert.True(effect.IsEmitting && effect.IsPlaying);

        runtime.Run(2);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying, "the last particles are still alive");
        Assert.True(effect.ParticleCount > 0);

        // Thirty more frames cover the 0.5 s lifetime of the particles emitted last.
        runtime.Run(FramesPerSecond / 2);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    /// <summary>
    /// The lifetime of 100 s outlasts the run, so the live count equals the number emitted. In the
    /// last case 3.5 s at 10 a second gives 35, and four bursts of 4 add 16, making 51.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 0, 20)] // 10 a second for 2 seconds
    [InlineData(false, 0f, 4, 4)] // one burst, once
    [InlineData(true, 0f, 4, 16)] // the burst of each of the cycles started at 0, 1, 2 and 3 s
    [InlineData(true, 10f, 4, 51)] // 3.5 s of steady rate and four bursts
    public void The_steady_rate_and_the_bursts_of_each_cycle_add_up(bool looping, float rate, int burst, int expected)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: looping ? 1f : 2f, looping: looping, rate: rate, lifetime: 100f);
        effect.maxParticles = 1000;
        effect.bursts = burst > 0 ? [new ParticleBurst(0f, burst)] : [];
        runtime.Step();
        effect.Play();

        // These 210 frames run past the 2 s one-shot, which must add nothing in its last 1.5 s,
        // and end halfway through the fourth 1 s cycle.
        runtime.Run((int)(3.5f * FramesPerSecond));

        Assert.Equal(expected, effect.ParticleCount);
        Assert.Equal(looping, effect.IsEmitting);
    }

    /// <summary>
    /// Unlike a one-shot that runs out, a stopped system reports that it is not playing while its
    /// particles are still alive.
    /// </summary>
    [Fact]
    public void Stop_ends_the_play_at_once_and_lets_the_particles_live_out_unless_cleared()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: 1f, looping: true, rate: 0f, lifetime: 1f);
        effect.bursts = [new ParticleBurst(0f, 3)];
        runtime.Step();
        effect.Play();
        runtime.Run(10);

        effect.Stop();
        Assert.False(effect.IsPlaying);
        Assert.Equal(3, effect.ParticleCount);
        // The particles were 10 frames old at the stop, so 60 more take them past their 1 s
        // lifetime.
        runtime.Run(FramesPerSecond);
        Assert.Equal(0, effect.ParticleCount);

        // A second Play during a play must not fire the burst again, which would leave 6
        // particles.
        effect.Play();
        effect.Play();
        Assert.Equal(3, effect.ParticleCount);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    /// <summary>
    /// The burst of 50 alone exceeds the limit of 25, and the rate would add about 500 more in 30
    /// frames. Lifetimes of 5 s keep particles from dying and making room.
    /// </summary>
    [Fact]
    public void The_buffer_holds_at_most_max_particles()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: 1f, looping: true, rate: 1000f, lifetime: 5f);
        effect.maxParticles = 25;
        effect.bursts = [new ParticleBurst(0f, 50)];
        runtime.Step();
        effect.Play();

        runtime.Run(30);

        Assert.Equal(25, effect.ParticleCount);
        Assert.Equal(25, effect.Particles.Length);
    }

    [Fact]
    public void Particles_fly_into_the_cone_fall_with_gravity_fade_and_take_their_colour_and_scale_from_the_system()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: 1f, looping: false, rate: 0f, lifetime: 2f);
        effect.Transform.Position = new Vector3(5f, 1f, 0f);
        // The scale of 2 doubles speed and size: speeds of 1 to 3 become 2 to 6, and the size of
        // 0.5 becomes 1.
        effect.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        effect.startSpeed = new ParticleRange(1f, 3f);
        effect.startSize = 0.5f;
        effect.coneAngle = 30f;
        effect.gravityModifier = 1f;
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        effect.startColor = ParticleColor.RandomFrom(ColorGradient.Between(red, blue));
        effect.bursts = [new ParticleBurst(0f, 40)];
        runtime.Step();
        effect.Play();

        foreach (var p in effect.Particles)
        {
            var flight = Vector3.Normalize(p.Velocity);
            // The angle to the up axis is at most 30 degrees exactly when the dot product of the
            // unit vectors is at least cos 30°, about 0.866.
            Assert.True(Vector3.Dot(flight, Vector3.UnitY) >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f, $"{flight} leaves the cone");
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 6f + 1e-4f);
            Assert.InRange(Vector3.Distance(p.Position, effect.Transform.Position), 0f, 0.2f + 1e-4f);
            Assert.Equal(1f, p.StartSize);
            // A blend of pure red and pure blue has parts that sum to 1, wherever on the gradient
            // the particle landed.
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 1e-4f);
        }

        var before = effect.Particles.ToArray();
        runtime.Run(FramesPerSecond);
        var after = effect.Particles.ToArray();
        Assert.Equal(before.Length, after.Length);
        Assert.All(after, p =>
        {
            // One second into a life of two, alpha has faded to half.
            Assert.Equal(0.5f, p.Color.A, 0.05f);
            // Launch speeds reach 6, so the sign proves that gravity took off more than that
            // within the second.
            Assert.True(p.Velocity.Y < 0f, "gravity did not pull");
        });
        // Differing colours show that each particle draws its own, not one shared by the burst.
        Assert.NotEqual(before[0].StartColor, before[1].StartColor);
    }

    [Fact]
    public void A_system_that_plays_on_awake_starts_afresh_each_time_it_is_enabled()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: 1f, looping: false, rate: 0f, lifetime: 5f);
        effect.bursts = [new ParticleBurst(0f, 2)];
        // The helper returns an active object, so it is switched off again to let the next
        // enabling be the first that sees playOnAwake.
        effect.GameObject.SetActive(false);
        effect.playOnAwake = true;

        effect.GameObject.SetActive(true);
        runtime.Run(10);
        Assert.True(effect.IsPlaying);
        Assert.Equal(2, effect.ParticleCount);

        effect.GameObject.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        effect.GameObject.SetActive(true);
        // Exactly 2, with no frame run in between: the burst fires on enabling and nothing is left
        // from the earlier play.
        Assert.Equal(2, effect.ParticleCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void A_system_on_unscaled_time_keeps_going_while_the_game_is_paused(bool unscaled, int expected)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var effect = Effect(duration: 5f, looping: false, rate: 10f, lifetime: 5f);
        effect.useUnscaledTime = unscaled;
        runtime.Step();
        // A time scale of 0 stops game time, so only a system on unscaled time gets its 10
        // particles from 60 frames.
        runtime.Time.TimeScale = 0f;
        effect.Play();

        runtime.Run(FramesPerSecond);

        Assert.Equal(expected, effect.ParticleCount);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(2f, 0f, 1f)]
    public void A_gradient_ramps_between_its_keys_and_holds_its_ends(float t, float red, float green)
    {
        // The keys are passed in reverse order on purpose, so the gradient must sort them by time.
        // At 0.25, halfway between 0 and 0.5, red and green are both 0.5.
        var gradient = new ColorGradient(new ColorKey(0.5f, new Color(0f, 1f, 0f)), new ColorKey(0f, new Color(1f, 0f, 0f)));

        var color = gradient.Evaluate(t);

        Assert.Equal(red, color.R, 1e-5f);
        Assert.Equal(green, color.G, 1e-5f);
    }

    private static ParticleSystem Effect(float duration, bool looping, float rate, float lifetime)
    {
        var go = new GameObject("Effect");
        // Configured while inactive, so the component is first enabled with its final settings and
        // does not start by itself.
        go.SetActive(false);
        var effect = go.AddComponent<ParticleSystem>();
        effect.playOnAwake = false;
        effect.duration = duration;
        effect.looping = looping;
        effect.rateOverTime = rate;
        effect.startLifetime = lifetime;
        go.SetActive(true);
        return effect;
    }
}
