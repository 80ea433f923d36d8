using System.Reflection;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Core.MVVM;

/// <summary>
/// Base of every model: publishes observable values and channels as properties whose names are the binding keys
/// that views and zones use. A misspelt key is a warning naming the model, never a silent no-op.
/// </summary>
[HierarchyTag]
public abstract class ModelBehaviour : Behaviour
{
    /// <summary>Property names are looked up among instance properties, public and non-public.</summary>
    public const BindingFlags BindingAttr = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The channel or value of <typeparamref name="T"/> under <paramref name="key"/>; null (with a warning when no such property exists).</summary>
    public Observable<T>? GetObservable<T>(string key)
    {
        if (FindProperty(key) is not { } property)
        {
            Log.Warning($"ObservableData<{TypeNames.Short(typeof(T))}> {key} in {GetType().Name} not found (Property required)", this);
            return null;
        }

        return property.CanRead ? property.GetValue(this) as Observable<T> : null;
    }

    /// <summary>The payload-free channel under <paramref name="key"/>; null (with a warning when no such property exists).</summary>
    public Observable? GetObservable(string key)
    {
        if (FindProperty(key) is not { } property)
        {
            Log.Warning($"ObservableChannel {key} in {GetType().Name} not found (Property required)", this);
            return null;
        }

        return property.CanRead ? property.GetValue(this) as Observable : null;
    }

    /// <summary>By exact name, most derived class first, so private properties of base classes count too.</summary>
    private PropertyInfo? FindProperty(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        for (var type = GetType(); type is not null; type = type.BaseType)
        {
            foreach (var property in type.GetProperties(BindingAttr | BindingFlags.DeclaredOnly))
            {
                if (property.Name == key && property.GetIndexParameters().Length == 0)
                    return property;
            }
        }

        return null;
    }
}
