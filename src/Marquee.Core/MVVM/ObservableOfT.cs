namespace Marquee.Core.MVVM;

/// <summary>A signal channel with a payload of type <typeparamref name="T"/>.</summary>
public class Observable<T>
{
    private Action<T>[] _onValue = [];

    /// <summary>Subscribes at the end of the order, dropping an earlier subscription of the same listener. <paramref name="silent"/> has no effect on a channel.</summary>
    public virtual void AddListener(Action<T> listener, bool silent = false) => Listeners.Add(ref _onValue, listener);

    public void RemoveListener(Action<T> listener) => Listeners.Remove(ref _onValue, listener);

    /// <summary>Calls the listeners subscribed when the call starts, in subscription order, with <paramref name="value"/>.</summary>
    public virtual void Invoke(T value)
    {
        var listeners = _onValue;
        for (var i = 0; i < listeners.Length; i++)
            listeners[i](value);
    }
}
