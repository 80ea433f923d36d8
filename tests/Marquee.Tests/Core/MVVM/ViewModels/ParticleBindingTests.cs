/*
 * Tests the bindings that play particle effects from model values. The one-shot forms take
 * instances of a template from a pool, and Effects.Playing counts those that are out and playing.
 * The other forms start and stop a ParticleSystem on the view itself, or set its start colour, and
 * are built by Bind. A test first runs a frame to let the bindings take hold, then changes the
 * model and checks the result, mostly without a further frame.
 */
using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Particles;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class ParticleBindingTests
{
    [Fact]
    public void VMParticleBoolOneShot_plays_on_the_first_frame_and_on_every_change_to_its_condition()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Flag.Value = true;
        var go = model.View();
        var binding = go.AddComponent<VMParticleBoolOneShot>();
        binding.property = nameof(BindingModel.Flag);
        // Five seconds keep earlier instances playing through the whole test, so the count adds up
        // the plays.
        binding.fx = Effects.Template("Confetti", duration: 5f);
        binding.condition = true;
        go.SetActive(true);

        host.RunFrames(1);
        Assert.Single(Effects.Playing("Confetti"));

        // Leaving the condition plays nothing and does not stop the running instance, so the count
        // stays at one.
        model.Flag.Value = false;
        Assert.Single(Effects.Playing("Confetti"));
        model.Flag.Value = true;
        Assert.Equal(2, Effects.Playing("Confetti").Count);
    }

    /// <summary>
    /// Min includes the limit itself. Going from 10 to 12 plays again although the condition held
    /// before, so each matching change counts, not just the crossing of the limit.
    /// </summary>
    [Fact]
    public void VMParticleIntOneShot_with_Min_10_plays_for_10_and_12_but_not_for_9()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View();
        var binding = go.AddComponent<VMParticleIntOneShot>();
        binding.property = nameof(BindingModel.Count);
        binding.fx = Effects.Template("Stars", duration: 5f);
        binding.mode = ComparsionMode.Min;
        binding.condition = 10;
        go.SetActive(true);
        host.RunFrames(1);

        model.Count.Value = 9;
        Assert.Empty(Effects.Playing("Stars"));
        model.Count.Value = 10;
        model.Count.Value = 12;
        Assert.Equal(2, Effects.Playing("Stars").Count);
    }

    [Fact]
    public void VMParticleOneShot_places_the_effect_like_its_object_and_gives_it_back_after_its_duration()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        // The model's scale of 2 doubles the view's local offset, so x = 1 becomes 2 in the world.
        // The effect must take on world position, rotation and scale, not the local ones.
        model.Transform.LocalScale = new Vector3(2);
        var go = model.View();
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var binding = go.AddComponent<VMParticleOneShot>();
        binding.property = nameof(BindingModel.Pressed);
        binding.fx = Effects.Template("Puff", duration: 0.5f);
        go.SetActive(true);
        host.RunFrames(1);

        model.Pressed.Invoke();
        var puff = Assert.Single(Effects.Playing("Puff"));
        Assert.Equal(new Vector3(2, 0, 0), puff.Transform.Position);
        Assert.Equal(new Vector3(2), puff.Transform.LossyScale);
        Assert.True(MathX.Angle(go.Transform.Rotation, puff.Transform.Rotation) < 0.01f);

        // Just past the 0.5 second duration the instance must be switched off. The reference stays
        // usable because the object goes back to its pool and is not destroyed.
        host.RunSeconds(0.6);
        Assert.False(puff.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Separates two behaviours by what happens after emission has ended. A comparing binding acts
    /// only when its answer changes, whereas VMParticleActive acts on each notification, even one
    /// with the same value.
    /// </summary>
    [Fact]
    public void The_comparing_forms_change_the_state_only_when_it_differs_while_VMParticleActive_says_it_every_time()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (comparing, _) = Bind<VMParticleActiveFloat>(model, b =>
        {
            b.property = nameof(BindingModel.Amount);
            b.mode = ComparsionMode.Min;
            b.condition = 0.5f;
        });
        var (always, _) = Bind<VMParticleActive>(model, b => b.property = nameof(BindingModel.Flag));
        host.RunFrames(1);
        Assert.False(comparing.IsPlaying);
        Assert.False(always.IsPlaying);

        model.Amount.Value = 0.6f;
        model.Flag.Value = true;
        Assert.True(comparing.IsPlaying && always.IsPlaying);

        // Both short cycles end; the particles still alive keep the systems playing.
        host.RunSeconds(0.3);
        Assert.False(comparing.IsEmitting || always.IsEmitting);

        // Both 0.6 and 0.7 meet the minimum of 0.5, so the comparing binding has nothing new to
        // say. Touch sends the unchanged true again, which starts emission anew.
        model.Amount.Value = 0.7f;
        model.Flag.Touch();
        Assert.False(comparing.IsEmitting);
        Assert.True(always.IsEmitting);

        // Particles that live five seconds are still around here, and living particles keep a
        // system playing, so stopping must end those too.
        model.Amount.Value = 0.1f;
        model.Flag.Value = false;
        Assert.False(comparing.IsPlaying || always.IsPlaying);
    }

    /// <summary>
    /// The flag is never set before the first frame, so the system must start from the false it
    /// finds there.
    /// </summary>
    [Fact]
    public void VMParticleActive_with_invert_plays_while_the_flag_is_false()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (system, _) = Bind<VMParticleActive>(model, b =>
        {
            b.property = nameof(BindingModel.Flag);
            b.invert = true;
        });

        host.RunFrames(1);
        Assert.True(system.IsPlaying);
        model.Flag.Value = true;
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void VMParticleActiveInt_starts_while_the_comparison_holds()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (system, _) = Bind<VMParticleActiveInt>(model, b =>
        {
            b.property = nameof(BindingModel.Count);
            // Exact holds for 3 alone, so moving on to 4 stops the system, where Min would let it
            // run.
            b.mode = ComparsionMode.Exact;
            b.condition = 3;
        });
        host.RunFrames(1);

        model.Count.Value = 3;
        Assert.True(system.IsPlaying);
        model.Count.Value = 4;
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_colour_bindings_set_the_start_colour()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (tinted, _) = Bind<VMParticleColor>(model, b => b.property = nameof(BindingModel.Tint));
        var (ramped, _) = Bind<VMParticleGradient>(model, b =>
        {
            b.property = nameof(BindingModel.Amount);
            // The ramp runs from black at 0 to white at 1, so an amount of 1 must give pure white.
            b.colorRange = ColorGradient.Between(Color.Black, Color.White);
        });
        var red = new Color(1, 0, 0);

        host.RunFrames(1);
        model.Tint.Value = red;
        model.Amount.Value = 1f;

        Assert.Equal(red, tinted.startColor.Constant);
        Assert.Equal(Color.White, ramped.startColor.Constant);
    }

    /// <summary>
    /// Builds a view with a particle system and a binding of the given type, and runs configure
    /// before the view is switched on, so the binding starts with its fields set.
    /// </summary>
    private static (ParticleSystem System, T Binding) Bind<T>(BindingModel model, Action<T> configure) where T : Behaviour, new()
    {
        var go = model.View(typeof(T).Name);
        var system = go.AddComponent<ParticleSystem>();
        // With this off, only the binding can start the system.
        system.playOnAwake = false;
        // Emission ends after 0.2 seconds while particles live for 5, which leaves a long stretch
        // where the system plays but no longer emits.
        system.duration = 0.2f;
        system.startLifetime = 5f;
        var binding = go.AddComponent<T>();
        configure(binding);
        go.SetActive(true);
        return (system, binding);
    }
}
