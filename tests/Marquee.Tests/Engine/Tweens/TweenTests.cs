/*
 * Checks tweens and sequences on a TestHost: linear progress, order, killing, looping and the
 * choice of clock. Callbacks write into local variables, the host runs for a set time, and the
 * test then reads what they left.
 */
using Marquee.Engine.Timing;
using Marquee.Engine.Tweens;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_runs_linearly_from_0_to_1_and_completes_once()
    {
        using var host = new TestHost();
        var values = new List<float>();
        var completed = 0;
        Tweening.To(1f, values.Add).OnComplete(() => completed++);
        host.RunSeconds(0.5);
        // Half of a 1 s tween, with a margin because the time advances in whole frames.
        Assert.InRange(values[^1], 0.45f, 0.55f);
        host.RunSeconds(1);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(1, completed);
        Assert.Equal(0, host.Runtime.Tweens.RunningCount);
    }

    [Fact]
    public void A_sequence_plays_prepended_appended_intervals_and_callbacks_in_order()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var sequence = Tweening.Sequence();
        sequence.Append(Tweening.To(0.2f, v => Note("b", v)));
        sequence.AppendInterval(0.3f);
        sequence.AppendCallback(() => journal.Add("callback"));
        // Added last but played first: it pushes the others back by 0.2 s, for a total of 0.2 +
        // 0.2 + 0.3 = 0.7 s.
        sequence.Prepend(Tweening.To(0.2f, v => Note("a", v)));
        Assert.Equal(0.7f, sequence.Duration, 3);
        host.RunSeconds(1);
        Assert.Equal(["a", "b", "callback"], journal);

        void Note(string name, float v)
        {
            // Records a tween only when it reaches its end, so the journal shows the order of
            // endings and would reveal a repeated one.
            if (v >= 1f)
                journal.Add(name);
        }
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_without_stops_where_it_is()
    {
        using var host = new TestHost();
        float a = 0, b = 0;
        var first = Tweening.To(5f, v => a = v);
        var second = Tweening.To(5f, v => b = v);
        host.RunSeconds(1);
        first.Kill(complete: true);
        second.Kill();
        host.RunSeconds(1);
        Assert.Equal(1f, a);
        // One second of five gives 0.2. The second run after the kill would have taken it to about
        // 0.4 had it gone on.
        Assert.InRange(b, 0.15f, 0.25f);
    }

    [Fact]
    public void Infinite_loops_repeat_and_unscaled_tweens_ignore_a_stopped_clock()
    {
        using var host = new TestHost();
        var loops = 0;
        var scaled = 0f;
        var looping = Tweening.Sequence().AppendInterval(0.25f).AppendCallback(() => loops++);
        looping.SetLoops(-1).SetUnscaled();
        Tweening.To(1f, v => scaled = v);
        Time.TimeScale = 0f;
        // Four loops of 0.25 s fill 1 s; the extra 0.01 s lets the fourth finish in spite of
        // rounding and is too short for a fifth.
        host.RunSeconds(1.01);
        Assert.Equal(4, loops);
        Assert.Equal(0f, scaled);
        // An endless sequence does not finish by itself, so it is killed here.
        looping.Kill();
    }
}
