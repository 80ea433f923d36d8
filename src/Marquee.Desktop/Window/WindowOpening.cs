using Marquee.Desktop.Running;
using Marquee.Desktop.Session;
using Marquee.Desktop.Typography;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Window;

/// <summary>
/// What is made while the window opens, which waits on the display and the graphics driver and needs the main thread:
/// the window's pictures on one thread, the game booted on another, so the first frame comes that much sooner. Until
/// the game is taken, the main thread touches neither the game nor the progress.
/// </summary>
internal sealed class WindowOpening
{
    private readonly BackgroundWork<OpeningArt> _art;
    private readonly BackgroundWork<IGameSession> _game;

    private WindowOpening(RunContext context)
    {
        Clock = new WindowClock { WarpUntil = context.Options.Warp ?? 0 };
        var host = context.Host(Clock, reseed: true, Calendar);
        // The font is looked for here, so a warning that it is missing comes from the main thread.
        var fontPath = FontFiles.Find();
        _art = new BackgroundWork<OpeningArt>("Window art", () => OpeningArt.Make(fontPath));
        _game = new BackgroundWork<IGameSession>("Game boot", () => Boot(context, host));
    }

    /// <summary>The window's clock, which the game is booted on.</summary>
    public WindowClock Clock { get; }

    public SystemCalendarClock Calendar { get; } = new();

    public static WindowOpening Start(RunContext context) => new(context);

    /// <summary>The game on <paramref name="host"/>; a failure to start it is thrown.</summary>
    public static IGameSession Boot(RunContext context, Core.Hosting.HostSettings host) =>
        SessionFactory.Start(context, host, out var error) ?? throw new InvalidOperationException(error);

    public OpeningArt Art() => _art.Finish();

    public IGameSession Game() => _game.Finish();

    /// <summary>Waits for both when the window could not open, so the boot's files are left whole as the program ends.</summary>
    public void Abandon()
    {
        _game.Wait();
        _art.Wait();
    }
}
