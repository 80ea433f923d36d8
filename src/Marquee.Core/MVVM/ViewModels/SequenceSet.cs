using Marquee.Engine.Tweens;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>The animations of a binding that lets them overlap: known so they can be told apart from rest and stopped together.</summary>
internal sealed class SequenceSet
{
    private readonly List<Sequence> _running = [];

    /// <summary>True while any of them still runs.</summary>
    public bool AnyActive
    {
        get
        {
            Prune();
            return _running.Count > 0;
        }
    }

    public void Add(Sequence sequence)
    {
        Prune();
        _running.Add(sequence);
    }

    /// <summary>Stops them where they are.</summary>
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
