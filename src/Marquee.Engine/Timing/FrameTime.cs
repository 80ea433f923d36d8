namespace Marquee.Engine.Timing;

/// <summary>The time of the frame being run: scaled and unscaled, game time, real time and the frame number.</summary>
public sealed class FrameTime
{
    /// <summary>Longest frame the game will simulate at once, so a stall does not launch everything across the level.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 50f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be a finite number of at least 0");
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time: the sum of scaled frame times.</summary>
    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real time since start-up, as the clock says, uncapped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Number of the frame being run, from 0.</summary>
    public int FrameCount { get; private set; } = -1;

    /// <summary>True while fixed steps run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public bool InFixedStep { get; private set; }

    private float _timeScale = 1f;
    private float _frameDelta;
    private double _lastNow;
    private bool _started;

    internal void BeginFrame(double now)
    {
        var raw = _started ? now - _lastNow : 0;
        _started = true;
        _lastNow = now;
        RealtimeSinceStartup = now;
        UnscaledDeltaTime = (float)Math.Clamp(raw, 0, MaximumDeltaTime);
        DeltaTime = _frameDelta = UnscaledDeltaTime * _timeScale;
        GameTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal void LeaveFixedStep()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }
}
