using Marquee.Engine.Timing;

namespace Marquee.Desktop.Window;

/// <summary>
/// The window's clock: real time, except while held (the window is in the background or minimised), when it stands
/// still; the time spent held is left out for good, so the game's clock does not jump when the player comes back.
/// Until <see cref="WarpUntil"/> it moves a fixed sixtieth a frame, however fast the frames come (--warp).
/// </summary>
internal sealed class WindowClock(IClock real) : IClock
{
    private double _offset;
    private double _lastRaw;
    private bool _started;

    public WindowClock()
        : this(new RealClock())
    {
    }

    public double Now { get; private set; }

    /// <summary>While true, <see cref="Now"/> does not move.</summary>
    public bool Held { get; set; }

    /// <summary>Game seconds run at a fixed step before real time takes over.</summary>
    public double WarpUntil { get; init; }

    /// <summary>True while the clock still warps.</summary>
    public bool Warping => Now < WarpUntil;

    public double Tick()
    {
        var raw = real.Tick();
        if (Warping)
        {
            // Real time from here on goes on from where the warp got to.
            Now += ManualClock.DefaultStep;
            _offset = raw - Now;
            _started = true;
            _lastRaw = raw;
            return Now;
        }

        if (_started && Held)
            _offset += raw - _lastRaw;
        _started = true;
        _lastRaw = raw;
        return Now = raw - _offset;
    }
}
