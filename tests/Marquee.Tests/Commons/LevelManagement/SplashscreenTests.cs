/*
 * Checks the splash screen's message, visibility and progress, and the task returned by Show, by
 * running simulated time on a bare host.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.LevelManagement;

public sealed class SplashscreenTests
{
    [Fact]
    public void A_second_show_only_changes_the_message_and_a_hide_then_show_restarts_the_progress()
    {
        using var host = new TestHost();
        var splash = new GameObject("splash").AddComponent<ModelSplashscreen>();
        splash.Show("A").Forget();
        host.RunSeconds(1);
        var progress = splash.Progress.Value;
        Assert.InRange(progress, 0.2f, 0.5f);

        splash.Show("B").Forget();
        host.RunFrames(1);
        Assert.Equal("B", splash.Message.Value);
        Assert.True(splash.Visible.Value);
        Assert.True(splash.Progress.Value >= progress);

        // No frame runs between Hide and the check below, so Show itself must put the progress
        // back to 0; without the Hide, the second Show above kept it.
        splash.Hide();
        splash.Show("C").Forget();
        Assert.Equal(0f, splash.Progress.Value);
        host.RunSeconds(6);
        Assert.Equal(1f, splash.Progress.Value, 3);
    }

    [Fact]
    public void Show_completes_after_its_short_real_time_delay()
    {
        using var host = new TestHost();
        var splash = new GameObject("splash").AddComponent<ModelSplashscreen>();
        var task = splash.Show("PLEASE WAIT");
        host.RunSeconds(0.1);
        Assert.False(task.IsCompleted);
        // Now 0.25 seconds in total, so the delay must end between 0.1 and 0.25 seconds.
        host.RunSeconds(0.15);
        Assert.True(task.IsCompleted);
    }
}
