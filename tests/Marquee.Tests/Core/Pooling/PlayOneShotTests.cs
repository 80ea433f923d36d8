/*
 * Checks that PlayOneShot takes an effect from its template's pool, plays it, and gives it back
 * once its main duration has passed. Tests make a Burst template, play it, and advance the manual
 * clock with Runtime.Step and Runtime.Run. PooledEffect reaches the instances through the pool's
 * holder in the active scene, so it can be used only after a play has created that holder. Being
 * given back is seen in two ways: the object is inactive, and in some tests the next spawn returns
 * the same instance.
 */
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
        // Two seconds are 120 frames, so 118 stop just short of the end and the effect must still
        // be active. The three frames below bring the total to 121.
        Runtime.Run((2 * FramesPerSecond) - 2);

        Assert.Equal(1, effect.Plays);
        Assert.Equal(new Vector3(1, 2, 3), effect.Transform.Position);
        Assert.True(effect.GameObject.ActiveSelf);

        // One frame of slack: the due time is a sum of frame steps.
        Runtime.Run(3);
        Assert.False(effect.GameObject.ActiveSelf);
        // Being inactive alone would not prove a return to the pool. Getting the same instance
        // from the next spawn does.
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

        // Half a second is 30 frames, and the extra one is slack for rounding in the summed time.
        Runtime.Run((FramesPerSecond / 2) + 1);
        Assert.True(task.IsCompleted);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Plays_that_overlap_are_each_given_back_at_their_own_end()
    {
        var template = MakeTemplate(duration: 1f);
        var at = new GameObject("Spot").Transform;
        Runtime.Step();

        template.PlayOneShot(Vector3.Zero);
        Runtime.Run(FramesPerSecond / 2);
        template.PlayOneShot(at);
        var first = PooledEffect(0);
        var second = PooledEffect(1);
        // The second play began 30 frames after the first. These 32 frames bring the first to 62,
        // past its 60, and the second only to 32, so one must be inactive and the other still
        // active. The next 30 frames take the second to 62 as well.
        Runtime.Run((FramesPerSecond / 2) + 2);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(second.GameObject.ActiveSelf);
        Runtime.Run(FramesPerSecond / 2);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_effect_that_went_with_its_scene_is_not_given_back_and_the_next_play_makes_a_fresh_one()
    {
        var template = MakeTemplate(duration: 0.5f);
        Runtime.Step();
        template.PlayOneShot(Vector3.Zero);
        var gone = PooledEffect();

        // A scene change destroys the pool's holder and every instance under it.
        GameObject.Destroy(Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Burst>")!);
        Runtime.Run(FramesPerSecond);

        // A give-back of the gone effect would have made the pool a new holder.
        Assert.Null(Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Burst>"));
        template.PlayOneShot(Vector3.UnitX);
        var fresh = PooledEffect();
        // Sixty frames are twice the half second the effect lasts, so the fresh instance is back
        // in the new pool before the checks.
        Runtime.Run(FramesPerSecond);

        Assert.True(gone.IsDestroyed);
        Assert.NotSame(gone, fresh);
        Assert.False(fresh.GameObject.ActiveSelf);
        Assert.Same(fresh, template.SpawnPoolable());
    }

    [Fact]
    public void Plays_nobody_awaits_allocate_nothing_once_the_pool_and_its_runs_are_warm()
    {
        var template = MakeTemplate(duration: 0.25f);
        var at = new GameObject("Spot").Transform;
        Runtime.Step();
        // This round is left out of the measurement because it creates the instances and whatever
        // else is kept for reuse. The measured round repeats the same plays, so it needs no more
        // than this one left behind.
        PlayRound(template, at);

        // The counter covers only the current thread, so allocations by tests running on other
        // threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayRound(template, at);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(PooledEffect().GameObject.ActiveSelf);
    }

    /// <summary>Overlapping plays of both fire-and-forget forms, run until every effect is back.</summary>
    private void PlayRound(Burst template, Transform at)
    {
        // Six plays start within three frames, and each lasts at least 15 frames, so all six are
        // out together and the pool has to hold six instances. The 30 frames after the loop let
        // the last of them end.
        for (var i = 0; i < 3; i++)
        {
            template.PlayOneShot(Vector3.UnitY * i);
            template.PlayOneShot(at);
            Runtime.Step();
        }

        Runtime.Run(FramesPerSecond / 2);
    }

    /// <summary>
    /// Children are counted in the order they stand under the holder, so index 1 is the second
    /// instance made when two plays overlap. It fails if there is no holder yet.
    /// </summary>
    private Burst PooledEffect(int index = 0)
    {
        var holder = Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Burst>")!;
        return holder.Transform.GetChild(index).GameObject.GetComponent<Burst>()!;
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

        /// <summary>
        /// Counts calls of Play, so a test can tell a single start from a repeated one.
        /// </summary>
        public int Plays { get; private set; }

        public float MainDuration => duration;

        public void Play() => Plays++;
    }
}
