namespace Marquee.Core.MVVM;

/// <summary>A signal channel without payload: one-off events such as a button press.</summary>
public class Observable
{
    private Action[] _onValue = [];

    /// <summary>Subscribes at the end of the order, dropping an earlier subscription of the same listener. <paramref name="silent"/> has no effect on a channel.</summary>
    public void AddListener(Action listener, bool silent = false) => Listeners.Add(ref _onValue, listener);

    public void RemoveListener(Action listener) => Listeners.Remove(ref _onValue, listener);

    /// <summary>Calls the listeners subscribed when the call starts, in subscription order.</summary>
    public void Invoke()
    {
        var listeners = _onValue;
        for (var i = 0; i < listeners.Length; i++)
            listeners[i]();
    }
}
