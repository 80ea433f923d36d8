using Marquee.Engine.Timing;

namespace Marquee.Desktop.Window;

/// <summary>
/// The window's clock: real time, except while held (the window is in the background or minimised), when it stands
/// still; the time spent held is left out for good, so the game's clock does not jump when the player comes back.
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

    public double Tick()
    {
        var raw = real.Tick();
        if (_started && Held)
            _offset += raw - _lastRaw;
        _started = true;
        _lastRaw = raw;
        return Now = raw - _offset;
    }
}
