using System.Reflection;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Cinema;

/// <summary>Places bindings and zones while templates are built: each names a property of the nearest model above it.</summary>
public static class Bindings
{
    /// <summary>The designer field every binding and zone names its model property in.</summary>
    public const string PropertyField = "property";

    /// <summary>Adds a <typeparamref name="T"/> to <paramref name="on"/> naming <paramref name="property"/>.</summary>
    /// <exception cref="InvalidOperationException"><typeparamref name="T"/> names no property: it is no binding.</exception>
    public static T Add<T>(GameObject on, string property) where T : Behaviour, new()
    {
        var field = typeof(T).GetField(PropertyField, BindingFlags.Instance | BindingFlags.Public)
            ?? throw new InvalidOperationException($"{typeof(T).Name} is no binding: it has no '{PropertyField}' field");
        var binding = on.AddComponent<T>();
        field.SetValue(binding, property);
        return binding;
    }

    /// <summary>A new child of <paramref name="parent"/> carrying a <typeparamref name="T"/> that names <paramref name="property"/>.</summary>
    public static T Child<T>(Transform parent, string name, string property) where T : Behaviour, new() =>
        Add<T>(new GameObject(name, parent), property);
}
