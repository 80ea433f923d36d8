/*
 * Checks pooled tween runs started with Tweening.Play and the handles that control them. The end
 * callback receives true for a completed run and false for a killed one, and must be called once
 * per run. Since an ended tween is used again, a handle has to stand for one run and not for the
 * tween object.
 */
using Marquee.Engine.Tweens;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Tweens;

public sealed class PooledTweenTests
{
    [Fact]
    public void A_pooled_run_reports_its_steps_and_ends_once_whether_it_completes_or_is_killed()
    {
        using var host = new TestHost();
        var values = new List<float>();
        var ends = new List<bool>();
        var finishing = Tweening.Play(0.5f, values.Add, ends.Add);
        var cut = Tweening.Play(5f, _ => { }, ends.Add);

        host.RunSeconds(0.25);
        Assert.InRange(values[^1], 0.4f, 0.6f);
        cut.Kill();
        // The second kill finds the run already over and must not report another end.
        cut.Kill();
        host.RunSeconds(1);

        Assert.Equal(1f, values[^1]);
        // The killed run comes first because it ended at 0.25 s, before the other completed at 0.5
        // s.
        Assert.Equal([false, true], ends);
        Assert.False(finishing.IsActive);
        Assert.False(cut.IsActive);
        Assert.Equal(0, host.Runtime.Tweens.RunningCount);
    }

    [Fact]
    public void A_handle_kept_past_its_run_cannot_touch_the_next_run_of_the_same_tween()
    {
        using var host = new TestHost();
        var stale = Tweening.Play(0.1f, _ => { });
        host.RunSeconds(0.5);

        // The engine has taken the ended tween back; the next run gets it again.
        var ends = new List<bool>();
        var fresh = Tweening.Play(1f, _ => { }, ends.Add);
        Assert.True(fresh.IsActive);
        Assert.False(stale.IsActive);
        Assert.NotEqual(stale, fresh);

        // Asks for completion through the old handle; if it reached the reused tween, the new run
        // would end and add to the list.
        stale.Kill(complete: true);
        host.RunFrames(1);
        Assert.True(fresh.IsActive);
        Assert.Empty(ends);

        fresh.Kill(complete: true);
        Assert.Equal([true], ends);
    }

    [Fact]
    public void Killing_every_tween_ends_pooled_runs_too_even_those_an_end_starts()
    {
        using var host = new TestHost();
        var ends = 0;
        var follow = default(TweenHandle);
        Tweening.Play(5f, _ => { }, _ =>
        {
            ends++;
            // Started from inside the end callback, while KillAll is at work. This run must be
            // ended as well, and its own callback starts nothing, so the count stops at 2.
            follow = Tweening.Play(5f, _ => { }, _ => ends++);
        });

        host.Runtime.Tweens.KillAll();

        Assert.Equal(2, ends);
        Assert.False(follow.IsActive);
        Assert.Equal(0, host.Runtime.Tweens.RunningCount);
    }
}
