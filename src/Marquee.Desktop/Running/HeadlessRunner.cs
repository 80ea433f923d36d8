using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Desktop.CommandLine;
using Marquee.Desktop.Input;
using Marquee.Desktop.Session;
using Marquee.Desktop.Typography;
using Marquee.Desktop.Window;
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Desktop.Running;

/// <summary>Runs the game without a window on the manual clock, for the asked frames or simulated seconds.</summary>
internal static class HeadlessRunner
{
    private static readonly Vector2 HeadlessScreen = new(WindowRunner.DefaultWidth, WindowRunner.DefaultHeight);

    /// <summary>
    /// The window's font measurer when its font file is there; the UI's fixed-width one otherwise. Read once a process,
    /// beside the game's boot, which does not need it.
    /// </summary>
    private static readonly Lazy<BackgroundWork<ITextMeasurer?>> Measurer = new(static () =>
    {
        // Found here, so a warning about a missing font is logged on the main thread.
        var path = FontFiles.Find();
        return new BackgroundWork<ITextMeasurer?>("Font advances", () => path is not null && FontAdvances.Load(path) is { } font ? new FontMeasurer(font) : null);
    });

    public static int Run(RunContext context)
    {
        var measuring = Measurer.Value;
        var clock = new ManualClock();
        var session = SessionFactory.Start(context, context.Host(clock), out var error);
        if (session is null)
        {
            context.Output.Error.WriteLine($"marquee: {error}");
            return Program.BadCommandLine;
        }

        // A script stands in for the devices, before the autoplayer, as the window's devices do.
        var devices = new DeviceFrame();
        var input = new FrameInput(session.Runtime.Input);
        var meter = new RunMeter();
        if (context.Options.Script is { } script)
        {
            session.Runtime.AddSystem(FramePhase.Input, () =>
            {
                devices.Clear();
                script.Apply(devices, meter.Frames + 1);
                input.Write(devices);
            });
        }

        // The autoplayer writes the input before the UI reads this frame's pointer.
        if (context.Options.Autoplay)
            Autoplayer.Install(session.Runtime, static () => HeadlessScreen);

        // Nobody sees a character or a curtain without a window: no rig is posed and no cloth swings.
        PoseAudiences.Set(session.Runtime, PoseAudiences.Nobody);
        PhysicsWorld.For(session.Runtime).ClothSeen = false;

        // Headless, the UI lays out for the window's default size, with the font the window would use, and only
        // when something reads it: nobody draws it.
        UiSystems.Install(session.Runtime, static () => HeadlessScreen, measuring.Finish(), layoutOnDemand: true);
        meter.Begin();
        var options = context.Options;
        var frames = options.Frames ?? CommandLineOptions.DefaultHeadlessFrames;
        while (!context.Stop.Requested && (options.Seconds is { } seconds ? clock.Now < seconds - (clock.Step / 2) : meter.Frames < frames))
        {
            var start = WallTimer.Now;
            session.Runtime.Step();
            meter.Logic.Add(WallTimer.Micros(start, WallTimer.Now));
            meter.FrameDone(session);
        }

        return RunEnd.Finish(context, session, meter, withRender: false);
    }
}
