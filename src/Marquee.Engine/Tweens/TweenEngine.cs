namespace Marquee.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after tasks; finished and killed tweens drop out.</summary>
public sealed class TweenEngine
{
    private readonly List<TweenBase> _running = [];
    private readonly Stack<Tween> _pool = new();

    public int RunningCount => _running.Count;

    public Tween To(float duration, Action<float> onStep) => Track(new Tween(duration, onStep));

    /// <summary>
    /// Like <see cref="To"/>, on a tween the engine reuses once it has ended, so frequent short flights cost nothing;
    /// <paramref name="onEnd"/> hears once whether the run completed (true) or was killed (false).
    /// </summary>
    public TweenHandle Play(float duration, Action<float> onStep, Action<bool>? onEnd = null)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        if (!_pool.TryPop(out var tween))
            tween = new Tween(0, onStep) { IsPooled = true };
        tween.Arm(duration, onStep, onEnd);
        return new TweenHandle(Track(tween));
    }

    public Sequence Sequence() => Track(new Sequence());

    /// <summary>Kills every tween, for example when a level is torn down in a test.</summary>
    public void KillAll()
    {
        // By index: a pooled tween's end callback may start another, which is killed too.
        for (var i = 0; i < _running.Count; i++)
            _running[i].Kill();
        for (var i = 0; i < _running.Count; i++)
            Drop(_running[i]);
        _running.Clear();
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        var count = _running.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsNested && tween.IsActive)
                tween.Advance(tween.IsUnscaled ? unscaledDelta : scaledDelta);
            if (!tween.IsNested && tween.IsActive)
                _running[write++] = tween;
            else
                Drop(tween);
        }

        // Tweens started during this pass begin next frame.
        for (var i = count; i < _running.Count; i++)
            _running[write++] = _running[i];
        _running.RemoveRange(write, _running.Count - write);
    }

    private T Track<T>(T tween) where T : TweenBase
    {
        _running.Add(tween);
        return tween;
    }

    /// <summary>A pooled tween that left the running list goes back to the pool, its handles stale from now on.</summary>
    private void Drop(TweenBase tween)
    {
        if (!tween.IsPooled || tween is not Tween pooled)
            return;
        pooled.Disarm();
        pooled.Recycle();
        _pool.Push(pooled);
    }
}
