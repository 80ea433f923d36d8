using Marquee.Engine.Objects;
using Marquee.Engine.Tasks;
using Marquee.Engine.Timing;

namespace Marquee.Core.Utils;

/// <summary>
/// A wait on a kept callback, for code that would await <see cref="Wait.NextFrame"/> or <see cref="Wait.Milliseconds"/>
/// over and over: the callback runs in the task phase, in the scheduler's order just where an awaiting task would
/// resume, and no task, box or delegate is made per wait. One wait at a time.
/// </summary>
public sealed class KeptWait
{
    private readonly Action _callback;
    private readonly Action _poll;
    private Component? _owner;
    private int _afterFrame;
    private double _until;

    public KeptWait(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callback = callback;
        _poll = Poll;
    }

    /// <summary>True from the start of a wait until its callback runs; a wait whose owner was destroyed never ends.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Calls back in the next frame's task phase; never once <paramref name="owner"/> is destroyed.</summary>
    public void NextFrame(Component? owner = null) => Begin(Time.FrameCount, double.NegativeInfinity, owner);

    /// <summary>Calls back once <paramref name="milliseconds"/> of unscaled (real) time have passed; never once <paramref name="owner"/> is destroyed.</summary>
    public void Milliseconds(int milliseconds, Component? owner = null) =>
        Begin(int.MinValue, Time.UnscaledTime + (Math.Max(0, milliseconds) / 1000.0), owner);

    private void Begin(int afterFrame, double until, Component? owner)
    {
        // The scheduler has dropped the poll of a wait whose owner went, so that wait may be replaced.
        if (IsWaiting && _owner is not { IsDestroyed: true })
            throw new InvalidOperationException("This wait is already under way; a kept wait runs one wait at a time");
        IsWaiting = true;
        _afterFrame = afterFrame;
        _until = until;
        _owner = owner;
        Post();
    }

    // A call with no delay is looked at in the scheduler's next pass, as a waiting continuation is; a poll that is
    // not due yet goes back in line at the place where that continuation would go back.
    private void Post() => Wait.Call(0f, _poll, _owner);

    private void Poll()
    {
        if (Time.FrameCount <= _afterFrame || Time.UnscaledTime < _until)
        {
            Post();
            return;
        }

        IsWaiting = false;
        _owner = null;
        _callback();
    }
}
