using Marquee.Desktop.Art;
using Marquee.Desktop.Input;
using Marquee.Desktop.Rendering;
using Marquee.Desktop.Running;
using Marquee.Desktop.Session;
using Marquee.Desktop.Text;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;
using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// The window's frame loop: steps the game on the real clock, draws it in the render phase, handles the
/// program's keys (F11, F12) and paces frames to the rate the level manager asks for.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly RunContext _context;
    private readonly RealClock _clock = new();
    private readonly RunMeter _meter = new();
    private readonly SceneWalker _scene = new();
    private readonly AtlasTexture _atlas;
    private readonly FontSet _fonts;
    private readonly WorldRenderer _world;
    private readonly Action _render;
    private readonly Action _readInput;
    private readonly IGameSession _session;
    private readonly RaylibInput _input;
    private double _renderMicros;
    private bool _lastFrame;
    private int _exitCode;

    public GameWindow(RunContext context)
    {
        _context = context;
        _atlas = new AtlasTexture(new SpriteAtlas());
        _fonts = new FontSet();
        _world = new WorldRenderer(_atlas, _fonts);
        _render = Render;
        _readInput = ReadInput;
        _session = Start();
        _input = new RaylibInput(_session.Runtime.Input, static () => false);
    }

    public int Run()
    {
        var options = _context.Options;
        _meter.Begin();
        while (!Raylib.WindowShouldClose())
        {
            _lastFrame = options.Frames is { } frames ? _meter.Frames + 1 >= frames : options.Seconds is { } s && _clock.Now >= s;
            var start = WallTimer.Now;
            _renderMicros = 0;
            _session.Runtime.Step();
            var frameMicros = WallTimer.Micros(start, WallTimer.Now);
            _meter.Logic.Add(frameMicros - _renderMicros);
            _meter.Render.Add(_renderMicros);
            _meter.FrameDone(_session);
            if (_lastFrame || _exitCode != 0)
                break;
            Pace(start);
        }

        var code = RunEnd.Finish(_context, _session, _meter, withRender: true);
        return _exitCode != 0 ? _exitCode : code;
    }

    private IGameSession Start()
    {
        var session = SessionFactory.Start(_clock, _context.Preferences, _context.Options, out var error)
            ?? throw new InvalidOperationException(error);
        session.Runtime.AddSystem(FramePhase.Input, _readInput);
        session.Runtime.AddSystem(FramePhase.Render, _render);
        return session;
    }

    private void ReadInput()
    {
        _input.Read();
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
    }

    private void Render()
    {
        var start = WallTimer.Now;
        Raylib.BeginDrawing();
        _scene.Collect(_session.Runtime);
        _world.Draw(_scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
            SaveScreenshot(Screenshots.NextInFolder(_context.DataFolder), failIsFatal: false);
        if (_lastFrame && _context.Options.Screenshot is { } path)
            SaveScreenshot(path, failIsFatal: true);
        Raylib.EndDrawing();
        _renderMicros = WallTimer.Micros(start, WallTimer.Now);
    }

    private void SaveScreenshot(string path, bool failIsFatal)
    {
        if (Screenshots.TrySave(path, out var error))
        {
            Log.Info($"screenshot saved to {path}");
            return;
        }

        if (!failIsFatal)
        {
            Log.Warning(error ?? "cannot save the screenshot");
            return;
        }

        _context.Output.Error.WriteLine($"marquee: {error}");
        _exitCode = RunEnd.ReportFailed;
    }

    /// <summary>Waits out the rest of the frame's time at the rate the level manager asks for.</summary>
    private void Pace(long frameStart)
    {
        var rate = _session.TargetFrameRate;
        if (rate <= 0)
            return;
        var left = (1.0 / rate) - WallTimer.Seconds(frameStart, WallTimer.Now);
        if (left > 0)
            Raylib.WaitTime(left);
    }

    public void Dispose()
    {
        _world.Dispose();
        _fonts.Dispose();
        _atlas.Dispose();
    }
}
