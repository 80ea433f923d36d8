using System.Runtime.CompilerServices;
using System.Text.Json;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;

namespace Marquee.Core.MVVM;

/// <summary>
/// One value bound to one preference key, encoded by its type: flags as 1/0 integers, integers, floats and strings as
/// they are, anything else as JSON text.
/// </summary>
internal sealed class PrefConnection<T>(IPreferenceStore store, string key, ObservableData<T> data) : PrefConnection
{
    private Action<T>? _write;

    /// <summary>The listener that writes each change; one delegate, so it can be taken off again.</summary>
    public Action<T> Writer => _write ??= Write;

    public override void Disconnect() => data.RemoveListener(Writer);

    public T Read(T def)
    {
        if (typeof(T) == typeof(bool))
        {
            var flag = store.GetInt(key, To<bool>(def) ? 1 : 0) > 0;
            return From(flag);
        }

        if (typeof(T) == typeof(int))
            return From(store.GetInt(key, To<int>(def)));
        if (typeof(T) == typeof(float))
            return From(store.GetFloat(key, To<float>(def)));
        if (!store.HasKey(key))
            return def;
        var text = store.GetString(key);
        if (typeof(T) == typeof(string))
            return (T)(object)text;
        return ReadJson(text, def);
    }

    public void Write(T value)
    {
        if (typeof(T) == typeof(bool))
            store.SetInt(key, To<bool>(value) ? 1 : 0);
        else if (typeof(T) == typeof(int))
            store.SetInt(key, To<int>(value));
        else if (typeof(T) == typeof(float))
            store.SetFloat(key, To<float>(value));
        else if (typeof(T) == typeof(string))
            WriteString(value as string);
        else
            store.SetString(key, JsonSerializer.Serialize(value));
    }

    // Reinterprets between T and the type it was just tested to be, without boxing.
    private static TOut To<TOut>(T value) => Unsafe.As<T, TOut>(ref value);

    private static T From<TIn>(TIn value) => Unsafe.As<TIn, T>(ref value);

    /// <summary>A corrupt stored text must not stop the owner from starting: say so and use the default.</summary>
    private T ReadJson(string text, T def)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text)!;
        }
        catch (JsonException ex)
        {
            Log.Warning($"Preference {key} holds unreadable text ({ex.Message}); using the default");
            return def;
        }
    }

    /// <summary>A null string cannot be stored as text: the key is removed, so the owner's default comes back.</summary>
    private void WriteString(string? value)
    {
        if (value is null)
            store.DeleteKey(key);
        else
            store.SetString(key, value);
    }
}
