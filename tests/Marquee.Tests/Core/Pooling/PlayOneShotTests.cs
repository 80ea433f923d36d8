using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Templates;

namespace Marquee.Tests.Core.Pooling;

public sealed class PlayOneShotTests : CoreTest
{
    /// <summary>Frames of the manual clock's default 60 Hz step.</summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void An_effect_plays_at_the_spot_and_is_back_in_its_pool_after_its_main_duration()
    {
        var template = MakeTemplate(duration: 2f);
        Runtime.Step();

        template.PlayOneShot(new Vector3(1, 2, 3));
        var effect = PooledEffect();
        Runtime.Run((2 * FramesPerSecond) - 2);

        Assert.Equal(1, effect.Plays);
        Assert.Equal(new Vector3(1, 2, 3), effect.Transform.Position);
        Assert.True(effect.GameObject.ActiveSelf);

        // One frame of slack: the due time is a sum of frame steps.
        Runtime.Run(3);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Same(effect, template.SpawnPoolable());
    }

    [Fact]
    public void The_long_form_places_the_effect_and_completes_when_it_is_given_back()
    {
        var template = MakeTemplate(duration: 0.5f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        var task = template.PlayOneShot(Vector3.UnitX, rotation, new Vector3(2, 2, 2));
        var effect = PooledEffect();

        Assert.Equal(new Vector3(2, 2, 2), effect.Transform.LocalScale);
        Assert.True(Quaternion.Dot(rotation, effect.Transform.Rotation) > 0.9999f);
        Assert.False(task.IsCompleted);

        Runtime.Run((FramesPerSecond / 2) + 1);
        Assert.True(task.IsCompleted);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    private Burst PooledEffect()
    {
        var holder = Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Burst>")!;
        return holder.Transform.GetChild(0).GameObject.GetComponent<Burst>()!;
    }

    private static Burst MakeTemplate(float duration)
    {
        var burst = Template.Create("Burst").AddComponent<Burst>();
        burst.duration = duration;
        return burst;
    }

    private sealed class Burst : Behaviour, IOneShotEffect
    {
        /// <summary>Seconds one play lasts.</summary>
        public float duration = 1f;

        public int Plays { get; private set; }

        public float MainDuration => duration;

        public void Play() => Plays++;
    }
}
