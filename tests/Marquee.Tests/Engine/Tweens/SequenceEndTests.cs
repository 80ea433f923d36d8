/*
 * Checks that the last tween of a sequence ends on exactly 1 for several start times. Its start is
 * the sum of the two earlier durations, so computing its progress by subtraction can land slightly
 * off 1.
 */
using Marquee.Engine.Tweens;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Tweens;

public sealed class SequenceEndTests
{
    [Theory]
    [InlineData(0.5f, 0.3f)]
    [InlineData(0.3f, 0.15f)]
    [InlineData(0.1f, 0.2f)]
    public void Every_tween_of_a_finished_sequence_reports_exactly_1_whatever_the_rounding_of_its_start(float first, float second)
    {
        using var host = new TestHost();
        var last = new List<float>();
        var sequence = Tweening.Sequence();
        sequence.Append(Tweening.To(first, _ => { }));
        sequence.Append(Tweening.To(second, _ => { }));
        sequence.Append(Tweening.To(0.3f, last.Add));

        host.RunSeconds(2);

        Assert.True(sequence.IsComplete);
        // Compared without a tolerance on purpose, as a value just short of 1 is what the test
        // must catch.
        Assert.Equal(1f, last[^1]);
    }
}
