namespace Marquee.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after tasks; finished and killed tweens drop out.</summary>
public sealed class TweenEngine
{
    private readonly List<TweenBase> _running = [];

    public int RunningCount => _running.Count;

    public Tween To(float duration, Action<float> onStep) => Track(new Tween(duration, onStep));

    public Sequence Sequence() => Track(new Sequence());

    /// <summary>Kills every tween, for example when a level is torn down in a test.</summary>
    public void KillAll()
    {
        foreach (var tween in _running)
            tween.Kill();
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
}
