using Marquee.Desktop.Running;
using Marquee.Desktop.Session;
using Marquee.Desktop.Settings;
using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>Opens the game's window, runs it until it is closed or the asked frames are done, and closes it.</summary>
internal static class WindowRunner
{
    public const int DefaultWidth = ProgramSettings.DefaultWidth;
    public const int DefaultHeight = ProgramSettings.DefaultHeight;
    public const string Title = "Marquee";

    /// <summary>Exit code when no window can be opened (no display, no OpenGL 3.3).</summary>
    public const int NoWindow = 1;

    public static int Run(RunContext context)
    {
        if (!SessionFactory.CanStart(context, out var error))
        {
            context.Output.Error.WriteLine($"marquee: {error}");
            return Program.BadCommandLine;
        }

        if (DisplayProbe.Missing(Environment.GetEnvironmentVariable) is { } missing)
        {
            context.Output.Error.WriteLine($"marquee: {missing}");
            return NoWindow;
        }

        // Raylib writes its own notes to stdout; only its errors are worth a line there.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var settings = new ProgramSettings(context.Preferences);
        var display = new WindowDisplay(settings);
        Raylib.SetConfigFlags(display.OpeningFlags);
        var opening = WindowOpening.Start(context);
        Raylib.InitWindow(settings.WindowSize.Width, settings.WindowSize.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            opening.Abandon();
            context.Output.Error.WriteLine("marquee: cannot open a window (is there a display?); --headless runs without one");
            return NoWindow;
        }

        // Esc opens the pause menu and F12 saves into the data folder, so Raylib's own keys are switched off.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        GameWindow? window = null;
        int loopCode;
        try
        {
            window = new GameWindow(context, settings, display, opening);
            loopCode = window.Run();
        }
        finally
        {
            window?.Dispose();
            Raylib.CloseWindow();
        }

        // The summary comes last, after anything Raylib says while closing.
        return window.Finish(loopCode);
    }
}
