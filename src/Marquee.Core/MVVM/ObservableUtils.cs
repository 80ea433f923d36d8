using Marquee.Engine.Preferences;

namespace Marquee.Core.MVVM;

/// <summary>Persists observable values: every piece of progress goes through <see cref="ConnectPref{T}"/>.</summary>
public static class ObservableUtils
{
    /// <summary>
    /// Restores <paramref name="data"/> from the preference <paramref name="name"/> (or <paramref name="def"/> when
    /// absent), then writes each later change back under that key. Nothing is written until the value changes, so an
    /// absent key stays absent; forcing a write to disk is left to the caller. The connection lasts as long as the value
    /// unless its owner moves the value to another key (<see cref="PrefConnection.Disconnect"/>).
    /// </summary>
    public static PrefConnection ConnectPref<T>(ObservableData<T> data, string name, T def = default!)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(name);
        var connection = new PrefConnection<T>(Prefs.Store, name, data);
        data.Value = connection.Read(def);
        data.AddListener(connection.Writer, silent: true);
        return connection;
    }
}
