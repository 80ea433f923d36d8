using Marquee.Desktop.Rendering;
using Marquee.Desktop.Session;

namespace Marquee.Desktop.Running;

/// <summary>Measures a run frame by frame: logic and drawing time, allocations once the level plays, collections, and what was played.</summary>
internal sealed class RunMeter
{
    private readonly int[] _gcAtStart = new int[3];
    private long _wallStart;
    private long _allocatedAtPlay;
    private long _allocatedAtLastFrame;
    private int _framesAtPlay = -1;
    private long _playTimestamp;
    private double _playClock;
    private double _playDelays;

    public FrameSamples Logic { get; } = new();

    public FrameSamples Render { get; } = new();

    /// <summary>Logic and drawing of each frame together.</summary>
    public FrameSamples Total { get; } = new();

    public int Frames { get; private set; }

    /// <summary>The world's surfaces the window drew; null without a window.</summary>
    public GeometryCounts? Geometry { get; set; }

    /// <summary>The game's counts for the report's gameplay object.</summary>
    public RunReportGameplayTally Gameplay { get; } = new();

    public void Begin()
    {
        _wallStart = WallTimer.Now;
        for (var g = 0; g < _gcAtStart.Length; g++)
            _gcAtStart[g] = GC.CollectionCount(g);
    }

    /// <summary>Called after every frame, once its times are added.</summary>
    public void FrameDone(IGameSession session)
    {
        Frames++;
        Gameplay.FrameDone(session);
        if (_framesAtPlay < 0 && LevelStates.IsPlaying(session.LevelStateName))
        {
            _framesAtPlay = Frames;
            _playTimestamp = WallTimer.Now;
            _playClock = session.Runtime.Clock.Now;
            _playDelays = session.Runtime.Tasks.RealTimeDelaysAsked;
            _allocatedAtPlay = GC.GetAllocatedBytesForCurrentThread();
        }

        // Read at each frame's end, so what the run does after its last frame (the closing save, this report) is not
        // counted as the frames' own.
        if (_framesAtPlay >= 0)
            _allocatedAtLastFrame = GC.GetAllocatedBytesForCurrentThread();
    }

    private RunStartup Startup() => new()
    {
        TimestampsPerSecond = WallTimer.PerSecond,
        ProgramTimestamp = WallTimer.ProgramStarted,
        FirstFrameTimestamp = _wallStart,
        PlayTimestamp = _framesAtPlay >= 0 ? _playTimestamp : null,
        PlayFrame = _framesAtPlay >= 0 ? _framesAtPlay : null,
        PlayClockSeconds = _framesAtPlay >= 0 ? _playClock : null,
        FlowDelaySeconds = _framesAtPlay >= 0 ? _playDelays : null,
    };

    public RunReport Report(IGameSession session, LogCounter log, bool withRender, bool paused = false, (int Shown, int Clashes)? labels = null)
    {
        var playedFrames = Frames - _framesAtPlay;
        return new RunReport
        {
            Frames = Frames,
            SimulatedSeconds = session.Runtime.Clock.Now,
            WallSeconds = WallTimer.Seconds(_wallStart, WallTimer.Now),
            Level = session.Level,
            LevelState = session.LevelStateName,
            Warnings = log.Warnings,
            Errors = log.Errors,
            Exceptions = log.Exceptions,
            FirstLogLines = [.. log.FirstLines],
            Geometry = withRender ? GeometryPerFrame.Of(Geometry) : null,
            FrameMicros = new FrameMicros { Logic = Logic.Summarise(), Render = withRender ? Render.Summarise() : null, Frame = withRender ? Total.Summarise() : null },
            AllocatedBytesPerFrame = _framesAtPlay >= 0 && playedFrames > 0
                ? (_allocatedAtLastFrame - _allocatedAtPlay) / (double)playedFrames
                : null,
            Gameplay = Gameplay.Report(),
            Startup = Startup(),
            Screen = RunReportScreen.Read(paused, labels),
            Gc = new GcCounts
            {
                Gen0 = GC.CollectionCount(0) - _gcAtStart[0],
                Gen1 = GC.CollectionCount(1) - _gcAtStart[1],
                Gen2 = GC.CollectionCount(2) - _gcAtStart[2],
            },
        };
    }
}
