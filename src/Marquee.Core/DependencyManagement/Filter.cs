using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Marquee.Core.MVVM;

namespace Marquee.Core.DependencyManagement;

/// <summary>
/// The live set of one type: the members in join order, with a change notification. It is its own enumerator, so
/// <c>foreach</c> allocates nothing; a walk goes from the newest member to the oldest, which lets the member being
/// visited leave during its own visit. Walks of the same set must not nest: they share one cursor.
/// </summary>
[SuppressMessage("Naming", "CA1710", Justification = "Live sets are called filters throughout the game code.")]
public sealed class Filter<T> : ICollection<T>, IEnumerator<T> where T : class
{
    private readonly HashSet<T> _data = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _list = [];
    private Action<T[]>[] _onUpdate = [];
    private int _enumerator;

    /// <summary>Called with a snapshot of the members after every change (the same one for every listener, to read only); see <see cref="AddListener"/>.</summary>
    public event Action<T[]> OnUpdate
    {
        add => AddListener(value);
        remove => RemoveListener(value);
    }

    public int Count => _data.Count;

    public bool IsReadOnly => false;

    public T Current => _list[_enumerator];

    object IEnumerator.Current => Current;

    /// <summary>Adds a new member and notifies; a member already in the set changes nothing.</summary>
    public void Add(T item)
    {
        if (!_data.Add(item))
            return;
        _list.Add(item);
        Notify();
    }

    public bool Remove(T item)
    {
        if (!_data.Remove(item))
            return false;
        _list.Remove(item);
        Notify();
        return true;
    }

    /// <summary>Empties the set and notifies, even when it was empty.</summary>
    public void Clear()
    {
        _data.Clear();
        _list.Clear();
        Notify();
    }

    public bool Contains(T item) => _data.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => throw new NotImplementedException();

    /// <summary>Subscribes (dropping an earlier subscription of the same listener) and calls it at once with the members.</summary>
    public void AddListener(Action<T[]> listener)
    {
        Listeners.Add(ref _onUpdate, listener);
        listener(_list.ToArray());
    }

    public void RemoveListener(Action<T[]> listener) => Listeners.Remove(ref _onUpdate, listener);

    /// <summary>Starts a walk from the newest member.</summary>
    public Filter<T> GetEnumerator()
    {
        _enumerator = _list.Count;
        return this;
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        var hasNext = _enumerator > 0;
        _enumerator--;

        // Only the visited member may leave during a walk; if more did, stay inside the list rather than fail.
        if (_enumerator >= _list.Count)
            _enumerator = _list.Count - 1;
        return hasNext && _enumerator >= 0;
    }

    public void Reset() => _enumerator = _list.Count;

    /// <summary>Ending a walk keeps nothing to release.</summary>
    public void Dispose()
    {
    }

    internal void ResetAll()
    {
        _onUpdate = [];
        _data.Clear();
        _list.Clear();
        _enumerator = 0;
    }

    // One snapshot for every listener of a change: they read it and keep it, none writes to it.
    private void Notify()
    {
        var listeners = _onUpdate;
        if (listeners.Length == 0)
            return;
        var members = _list.ToArray();
        for (var i = 0; i < listeners.Length; i++)
            listeners[i](members);
    }
}
