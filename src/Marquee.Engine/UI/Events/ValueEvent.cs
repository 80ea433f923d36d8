/*
 * Calls listeners with a value, keeping them in an array that each change replaces and never edits
 * in place.
 */
using Marquee.Engine.Logging;

namespace Marquee.Engine.UI.Events;

/// <summary>A list of listeners called with a value (a slider's new value); same rules as <see cref="UiEvent"/>.</summary>
public sealed class ValueEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Matches the first equal delegate, so a listener added twice needs two removals; an
        // unknown one gives -1 and changes nothing.
        var index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        // The local keeps this pass on one array even when a listener adds or removes others.
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, listeners[i].Target);
            }
        }
    }
}
