using Marquee.Desktop.CommandLine;
using Marquee.Desktop.Session;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Running;

/// <summary>Runs the game without a window on the manual clock, for the asked frames or simulated seconds.</summary>
internal static class HeadlessRunner
{
    public static int Run(RunContext context)
    {
        var clock = new ManualClock();
        var session = SessionFactory.Start(clock, context.Preferences, context.Options, out var error);
        if (session is null)
        {
            context.Output.Error.WriteLine($"marquee: {error}");
            return Program.BadCommandLine;
        }

        var meter = new RunMeter();
        meter.Begin();
        var options = context.Options;
        var frames = options.Frames ?? CommandLineOptions.DefaultHeadlessFrames;
        while (options.Seconds is { } seconds ? clock.Now < seconds - (clock.Step / 2) : meter.Frames < frames)
        {
            var start = WallTimer.Now;
            session.Runtime.Step();
            meter.Logic.Add(WallTimer.Micros(start, WallTimer.Now));
            meter.FrameDone(session);
        }

        return RunEnd.Finish(context, session, meter, withRender: false);
    }
}
