using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>The runs of a binding that lets its animations overlap: known so they can be told apart from rest and stopped together.</summary>
internal sealed class TweenRunSet
{
    private readonly List<TweenHandle> _running = [];

    /// <summary>True while any of them still runs.</summary>
    public bool AnyActive
    {
        get
        {
            Prune();
            return _running.Count > 0;
        }
    }

    public void Add(TweenHandle run)
    {
        Prune();
        _running.Add(run);
    }

    /// <summary>Stops them where they are; a run that already ended is left alone.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _running.Count; i++)
            _running[i].Kill();
        _running.Clear();
    }

    private void Prune()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (!_running[i].IsActive)
                _running.RemoveAt(i);
        }
    }
}
