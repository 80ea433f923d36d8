namespace Marquee.Engine.Tweens;

/// <summary>What tweens and sequences share: a duration, loops, time mode, completion and kill.</summary>
public abstract class TweenBase
{
    private Action? _onComplete;

    /// <summary>Seconds one loop lasts.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed { get; protected set; }

    /// <summary>Loops to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public int CompletedLoops { get; private set; }

    /// <summary>True when the tween runs on unscaled time.</summary>
    public bool IsUnscaled { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>True while it still advances.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Set when the tween is driven by a sequence rather than by the engine.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Set for a tween the engine recycles once it drops out; only handles reach it then.</summary>
    internal bool IsPooled { get; set; }

    /// <summary>Raised each time the engine recycles the tween, so handles to its earlier runs go stale.</summary>
    internal int Version { get; private set; }

    public TweenBase SetLoops(int loops)
    {
        Loops = loops == 0 ? 1 : loops;
        return this;
    }

    public TweenBase SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public TweenBase OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end, running what is left.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
        {
            Loops = 1;
            Advance(float.PositiveInfinity);
        }

        var cut = !IsComplete;
        IsKilled = true;
        if (cut)
            Ended(completed: false);
    }

    /// <summary>Moves the tween on by <paramref name="delta"/> seconds; returns true while it is still active.</summary>
    internal bool Advance(float delta)
    {
        if (!IsActive)
            return false;
        var duration = Duration;
        if (duration <= 0)
        {
            Seek(0);
            FinishLoop(0);
            return IsActive && FinishAllZeroLength();
        }

        var remaining = delta;
        while (IsActive)
        {
            var left = duration - Elapsed;
            if (remaining < left)
            {
                Elapsed += remaining;
                Seek(Elapsed);
                return true;
            }

            remaining -= left;
            Elapsed = duration;
            Seek(duration);
            FinishLoop(duration);
            if (float.IsPositiveInfinity(remaining))
                remaining = float.MaxValue;
        }

        return false;
    }

    /// <summary>Back to its start, for a sequence that loops.</summary>
    internal void Restart()
    {
        Elapsed = 0;
        CompletedLoops = 0;
        IsComplete = false;
        Rewind();
    }

    /// <summary>Back to a fresh tween for its next run from the engine's pool; handles to the last run go stale.</summary>
    internal void Recycle()
    {
        Version++;
        Elapsed = 0;
        Loops = 1;
        CompletedLoops = 0;
        IsUnscaled = false;
        IsComplete = false;
        IsKilled = false;
        IsNested = false;
        _onComplete = null;
        Rewind();
    }

    /// <summary>Called once when the tween stops: after its last loop, or when killed before it.</summary>
    private protected virtual void Ended(bool completed)
    {
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds into its loop.</summary>
    protected abstract void Seek(float time);

    /// <summary>Called when a loop ends and another begins.</summary>
    protected abstract void Rewind();

    private bool FinishAllZeroLength()
    {
        // A zero-length tween that loops for ever would never yield: it finishes at once.
        Complete();
        return false;
    }

    private void FinishLoop(float duration)
    {
        CompletedLoops++;
        if (Loops > 0 && CompletedLoops >= Loops)
        {
            Complete();
            return;
        }

        _ = duration;
        Elapsed = 0;
        Rewind();
    }

    private void Complete()
    {
        IsComplete = true;
        _onComplete?.Invoke();
        Ended(completed: true);
    }
}
