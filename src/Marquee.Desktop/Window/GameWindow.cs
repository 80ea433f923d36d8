using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Vibration;
using Marquee.Core.DependencyManagement;
using Marquee.Desktop.Audio;
using Marquee.Desktop.Input;
using Marquee.Desktop.Overlay;
using Marquee.Desktop.Rendering;
using Marquee.Desktop.Running;
using Marquee.Desktop.Session;
using Marquee.Desktop.Settings;
using Marquee.Desktop.Typography;
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Haptics;
using Marquee.Engine.Input;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;
using Marquee.Engine.UI;
using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// The window's frame loop: steps the game on the window's clock, draws it in the render phase, hands the devices to
/// the overlays or the game, pauses when the player leaves the window, and paces frames.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly RunContext _context;
    private readonly WindowClock _clock;
    private readonly SystemCalendarClock _calendar;
    private readonly RunMeter _meter = new();
    private readonly SceneWalker _scene = new();
    private readonly AtlasTexture _atlas;
    private readonly FontSet _fonts;
    private readonly WorldRenderer _world;
    private readonly CameraPoseAudience _audience;
    private readonly UiRenderer _ui;
    private readonly FontMeasurer _measurer;
    private readonly Func<Vector2> _screenSize = static () => GameView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Size;
    private readonly LetterboxTarget _letterbox = new();
    private readonly ProgramSettings _settings;
    private readonly WindowDisplay _display;
    private readonly WindowFocus _focus = new();
    private readonly WindowInput _windowInput;
    private readonly PauseMenu _pause;
    private readonly OverlayPainter _painter;
    private readonly OverlayController _overlays;
    private readonly RaylibSoundPlayer? _sound;
    private readonly Action _render;
    private readonly Action _readInput;
    private readonly List<GameObject> _roots = [];
    private IGameSession _session;
    private FrameInput _input;
    private ShakeHaptics? _shake;
    private double _renderMicros;
    private float _timeScaleBeforePause = 1f;
    private bool _paused;
    private bool _lastFrame;
    private bool _quit;
    private bool _resetRequested;
    private int _exitCode;

    /// <param name="opening">What was made while the window opened: its pictures and the booted game.</param>
    public GameWindow(RunContext context, ProgramSettings settings, WindowDisplay display, WindowOpening opening)
    {
        _context = context;
        _clock = opening.Clock;
        _calendar = opening.Calendar;
        _settings = settings;
        _display = display;
        var art = opening.Art();
        _fonts = new FontSet(art.FontPath, art.Font);
        _atlas = art.Atlas is { } pixels ? new AtlasTexture(pixels) : AtlasTexture.WithGlyphs(_fonts, art.Icons);
        _world = new WorldRenderer(_atlas, _fonts);
        _audience = new CameraPoseAudience(_world);
        _ui = new UiRenderer(_atlas, _fonts);
        _measurer = new FontMeasurer(_fonts);

        // From here on the game and the progress are the main thread's.
        var booted = opening.Game();
        display.Opened();
        _pause = new PauseMenu(_settings);
        var console = new ConsolePrompt(new EngineConsoleBackend());
        _painter = new OverlayPainter(_pause, console, _fonts);
        _overlays = new OverlayController(_pause, console, _painter);
        _windowInput = new WindowInput(_overlays, display, context.Options.Script);
        // The game's vibration service owns the switch; it is looked up at each use, as services are.
        _settings.Vibration.Connect(
            static () => Locator.Resolve<ServiceVibration>()?.IsActive.Value,
            static on =>
            {
                if (Locator.Resolve<ServiceVibration>() is { } vibration)
                    vibration.IsActive.Value = on;
            });
        _sound = RaylibSoundPlayer.TryOpen(_settings);
        _render = Render;
        _readInput = ReadInput;
        _focus.Left += () => _overlays.Pause("the window was left");

        // A player who switches away may not come back: what they did is written when the window loses focus.
        _focus.Left += static () => ServiceSavePolicy.Request(SaveMoment.Pause);
        (_session, _input) = Attach(booted);
    }

    /// <summary>Runs frames until the window closes, Quit is chosen, or the asked frames are done.</summary>
    public int Run()
    {
        var options = _context.Options;
        _meter.Geometry = _world.Counts;
        _meter.Begin();
        while (!Raylib.WindowShouldClose() && !_quit && !_context.Stop.Requested)
        {
            _lastFrame = options.Frames is { } frames ? _meter.Frames + 1 >= frames : options.Seconds is { } s && _clock.Now >= s;
            var start = WallTimer.Now;
            _renderMicros = 0;
            _session.Runtime.Step();
            var frame = WallTimer.Micros(start, WallTimer.Now);
            _meter.Logic.Add(frame - _renderMicros);
            _meter.Render.Add(_renderMicros);
            _meter.Total.Add(frame);
            _meter.FrameDone(_session);
            if (_lastFrame || _exitCode != 0)
                break;
            if (_resetRequested)
                ResetProgress();
            if (!_clock.Warping)
                Pace(start);
        }

        return _exitCode;
    }

    /// <summary>Saves progress, writes the report and prints the summary; called once the window is closed.</summary>
    public int Finish(int loopCode)
    {
        var code = RunEnd.Finish(_context, _session, _meter, withRender: true, paused: _overlays.IsPaused, labels: _world.LabelCount());
        return loopCode != 0 ? loopCode : code;
    }

    /// <summary>Whether the player is with the window; saving and others may listen for them leaving.</summary>
    public WindowFocus Focus => _focus;

    /// <summary>Starts the game afresh; a restart after a progress reset goes on with the generator's sequence.</summary>
    private (IGameSession, FrameInput) Start(bool reseed) => Attach(WindowOpening.Boot(_context, _context.Host(_clock, reseed, _calendar)));

    /// <summary>Wires a booted game to the window: its input, UI, drawing, poses, haptics and sound.</summary>
    private (IGameSession, FrameInput) Attach(IGameSession session)
    {
        // Input first, so the UI routes this frame's pointer; the UI's layout runs just before the drawing.
        session.Runtime.AddSystem(FramePhase.Input, _readInput);
        if (_context.Options.Autoplay)
            Autoplayer.Install(session.Runtime, _screenSize);
        UiSystems.Install(session.Runtime, _screenSize, _measurer);
        session.Runtime.AddSystem(FramePhase.Render, _render);
        PoseAudiences.Set(session.Runtime, _audience);
        // A desktop cannot vibrate: strong pulses shake the camera instead.
        session.Runtime.MakeCurrent();
        _shake = new ShakeHaptics(session.Runtime.Time);
        DeviceHaptics.Device = _shake;
        Engine.Audio.Sound.Player = _sound;
        return (session, new FrameInput(session.Runtime.Input));
    }

    private void ReadInput()
    {
        _focus.Update();
        _clock.Held = _focus.Away;
        switch (_windowInput.Read(_input, _meter.Frames + 1))
        {
            case PauseAction.Quit:
                _quit = true;
                break;
            case PauseAction.ResetProgress:
                _resetRequested = true;
                break;
        }

        HoldClock(_overlays.Blocking);
        if (_sound is { } sound)
        {
            sound.Muted = _clock.Warping;
            sound.Update();
        }
    }

    /// <summary>Stops the game's clock while an overlay is open, and gives back the scale it had.</summary>
    private void HoldClock(bool hold)
    {
        var time = _session.Runtime.Time;
        if (hold && !_paused)
        {
            _timeScaleBeforePause = time.TimeScale;
            time.TimeScale = 0f;
            _paused = true;
            ServiceSavePolicy.Request(SaveMoment.Pause);
        }
        else if (!hold && _paused)
        {
            time.TimeScale = _timeScaleBeforePause;
            _paused = false;
        }
    }

    private void Render()
    {
        // A warp runs the game at full speed and shows it only from where it ends.
        if (_clock.Warping)
            return;
        var start = WallTimer.Now;
        var windowWidth = Raylib.GetScreenWidth();
        var windowHeight = Raylib.GetScreenHeight();
        var view = GameView.Fit(windowWidth, windowHeight);
        var letterboxed = view.Letterboxed(windowWidth, windowHeight);

        // The camera service reads the picture's size for its aspect and its screen rays.
        var display = _session.Runtime.Display;
        display.ScreenWidth = view.Width;
        display.ScreenHeight = view.Height;
        Raylib.BeginDrawing();
        if (letterboxed)
            _letterbox.Begin(view);
        _scene.Collect(_session.Runtime);
        _world.Draw(_scene, view.Width, view.Height, _shake?.Offset ?? Vector3.Zero);
        _ui.Draw(view.Width, view.Height);
        if (letterboxed)
            _letterbox.End(view);
        _painter.Draw(windowWidth, windowHeight);
        if (_windowInput.Devices.WasPressed(Key.F12))
            SaveScreenshot(Screenshots.NextInFolder(_context.DataFolder), failIsFatal: false);
        if (_lastFrame && _context.Options.Screenshot is { } path)
            SaveScreenshot(path, failIsFatal: true);
        Raylib.EndDrawing();
        _renderMicros = WallTimer.Micros(start, WallTimer.Now);
    }

    /// <summary>Wipes the progress (the window's settings stay) and boots the game afresh.</summary>
    private void ResetProgress()
    {
        _resetRequested = false;
        HoldClock(false);
        TearDown(_session.Runtime);
        var prefs = _context.Preferences;
        prefs.DeleteAll();
        _settings.Restore();
        ServiceSavePolicy.Request(SaveMoment.ProgressReset);
        Log.Info("progress reset");
        (_session, _input) = Start(reseed: true);
    }

    /// <summary>Destroys every object of the old game, so nothing of it is drawn or registered any more.</summary>
    private void TearDown(EngineRuntime runtime)
    {
        runtime.RemoveSystem(FramePhase.Input, _readInput);
        runtime.RemoveSystem(FramePhase.Render, _render);
        _roots.Clear();
        runtime.Scenes.ActiveScene.GetRootGameObjects(_roots);
        runtime.Scenes.PersistentScene.GetRootGameObjects(_roots);
        foreach (var root in _roots)
            GameObject.Destroy(root);
        _roots.Clear();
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

    /// <summary>
    /// Waits out the rest of the frame's time at the rate the level manager asks for, or less when one of the game's
    /// waits of real time falls due before then: the level flow's delays then end on time, not up to a frame late.
    /// </summary>
    private void Pace(long frameStart)
    {
        var rate = _display.PaceRate(_session.TargetFrameRate, Raylib.IsWindowMinimized());
        if (rate <= 0)
            return;
        var runtime = _session.Runtime;
        var elapsed = WallTimer.Seconds(frameStart, WallTimer.Now);
        var left = Math.Min((1.0 / rate) - elapsed, runtime.Tasks.NextRealTimeDue() - (runtime.Time.UnscaledTime + elapsed));
        if (left > 0)
            Raylib.WaitTime(left);
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _letterbox.Dispose();
        _world.Dispose();
        _fonts.Dispose();
        _atlas.Dispose();
    }
}
