/*
 * Checks that a RunMeter's allocation figure covers the frames and nothing after them. The test
 * calls Begin, steps the session's runtime 20 times with FrameDone after each step, then allocates
 * a big array before asking for the Report.
 */
using Marquee.Core.Hosting;
using Marquee.Desktop.Running;
using Marquee.Desktop.Session;
using Marquee.Engine.Scenes;

namespace Marquee.Tests.Desktop.Running;

public class RunMeterTests
{
    [Fact]
    public void What_the_run_allocates_after_its_last_frame_is_not_counted_as_the_frames_own()
    {
        using var host = new EngineHost(new HostSettings());
        var session = new StandInSession(host, new EmptyScene());
        var meter = new RunMeter();
        meter.Begin();
        for (var i = 0; i < 20; i++)
        {
            session.Runtime.Step();
            meter.FrameDone(session);
        }

        // A closing save or the report's own work after the last frame, far larger than anything the frames did.
        var closing = new byte[4_000_000];
        GC.KeepAlive(closing);
        var report = meter.Report(session, new LogCounter(), withRender: false);

        Assert.NotNull(report.AllocatedBytesPerFrame);
        // Were the closing array counted, its 4,000,000 bytes over 20 frames would add 200,000 a
        // frame, twice this limit.
        Assert.True(report.AllocatedBytesPerFrame < 100_000, $"{report.AllocatedBytesPerFrame} B a frame");
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        public void Build(Scene scene)
        {
        }
    }
}
