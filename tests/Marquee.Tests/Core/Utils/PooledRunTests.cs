/*
 * Checks that a pooled run released twice is stored once: the next two takes must give different
 * objects, and the extra release must log a single error.
 */
using Marquee.Core.Utils;
using Marquee.Engine.Logging;

namespace Marquee.Tests.Core.Utils;

public sealed class PooledRunTests
{
    [Fact]
    public void A_run_given_back_twice_is_kept_once_and_the_fault_is_reported()
    {
        // Capturing starts before the releases so that the error can be counted.
        using var log = Log.Capture();
        var run = Run.Get();
        run.GiveBack();
        run.GiveBack();

        var first = Run.Get();
        var second = Run.Get();

        Assert.Same(run, first);
        Assert.NotSame(first, second);
        Assert.Single(log.Errors);
        first.GiveBack();
        second.GiveBack();
    }

    private sealed class Run : PooledRun<Run>
    {
        public static Run Get() => Take();

        public void GiveBack() => Release();
    }
}
