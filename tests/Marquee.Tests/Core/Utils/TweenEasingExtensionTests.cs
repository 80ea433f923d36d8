/*
 * Checks the lerp steps added to a tween sequence, with frames advanced by hand: the progress they
 * report, their default length and their place in the sequence.
 */
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Tests.Core.Utils;

public sealed class TweenEasingExtensionTests : CoreTest
{
    /// <summary>Frames of the manual clock's default 60 Hz step.</summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void AppendLerp_reports_a_rising_0_to_1_step_over_the_default_duration()
    {
        var steps = new List<float>();

        Tweening.Sequence().AppendLerp(e => steps.Add(e.Linear));
        // The extra frame makes up for the fraction that the cast to int cuts off.
        Runtime.Run((int)(TweenEasingExtension.DefaultDuration * FramesPerSecond) + 1);

        Assert.True(steps.Count > 10);
        Assert.Equal(1f, steps[^1]);
        // Matching its own sorted copy means the list never falls; repeated values would still
        // pass.
        Assert.Equal(steps.Order(), steps);
    }

    [Fact]
    public void PrependLerp_runs_before_what_the_sequence_already_held()
    {
        var journal = new List<string>();
        var sequence = Tweening.Sequence().AppendCallback(() => journal.Add("callback"));

        sequence.PrependLerp(0.1f, e =>
        {
            if (e.Linear >= 1f)
                journal.Add("lerp done");
        });
        Runtime.Run(FramesPerSecond);

        Assert.Equal(["lerp done", "callback"], journal);
        Assert.Equal(0.1f, sequence.Duration, 5);
    }
}
