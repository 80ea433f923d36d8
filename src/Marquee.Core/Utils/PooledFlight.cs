using Marquee.Engine.Tweens;

namespace Marquee.Core.Utils;

/// <summary>
/// A short flight on a pooled tween. A subclass holds what one flight needs; once the flight ends, landed or cut
/// short, it goes back to its kind's pool with its callbacks, so the flights items and coins make all day cost nothing.
/// </summary>
public abstract class PooledFlight<T> : PooledRun<T> where T : PooledFlight<T>, new()
{
    private readonly Action<float> _step;
    private readonly Action<bool> _end;

    protected PooledFlight()
    {
        _step = Step;
        _end = End;
    }

    /// <summary>Starts the flight, <paramref name="seconds"/> long.</summary>
    protected TweenHandle Launch(float seconds) => Tweening.Play(seconds, _step, _end);

    /// <summary>Places what flies at progress <paramref name="t"/>, from 0 to 1.</summary>
    protected abstract void Step(float t);

    /// <summary>The flight ran to its end; a flight cut short does not land.</summary>
    protected virtual void Land()
    {
    }

    /// <summary>Lets go of what the ended flight moved, so the pool keeps nothing alive.</summary>
    protected abstract void Clear();

    private void End(bool completed)
    {
        if (completed)
            Land();
        Clear();
        Release();
    }
}
