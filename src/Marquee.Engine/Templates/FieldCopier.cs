using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Templates;

/// <summary>Copies designer fields from a template's components onto their clones, remapping references inside the template.</summary>
internal sealed class FieldCopier(Dictionary<GameObject, GameObject> map)
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, bool> StructsWithReferences = new();

    public void Copy(object source, object target)
    {
        foreach (var field in DesignerFields(source.GetType()))
            field.SetValue(target, Remap(field.GetValue(source), field.FieldType));
    }

    /// <summary>Public fields and fields marked as designer data, inherited ones included; never read-only ones.</summary>
    internal static FieldInfo[] DesignerFields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsLiteral)
                    continue;
                if (field.IsPublic || field.IsDefined(typeof(DesignerFieldAttribute)))
                    fields.Add(field);
            }
        }

        return [.. fields];
    });

    private object? Remap(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject go:
                return map.GetValueOrDefault(go, go);
            case Transform t:
                return map.TryGetValue(t.GameObject, out var clone) ? clone.Transform : t;
            case Component c:
                return RemapComponent(c);
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(Remap(array.GetValue(i), typeof(object)), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    listCopy.Add(Remap(item, typeof(object)));
                return listCopy;
        }

        var type = value.GetType();
        if (type.IsValueType)
            return HoldsReferences(type) ? RemapStruct(value, type) : value;
        if (type == typeof(string) || !type.IsDefined(typeof(SerializableAttribute), false) || type.IsSubclassOf(typeof(Delegate)))
            return value;

        // Plain designer data classes are owned by the component, as a saved scene would give each its own copy.
        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            field.SetValue(instance, Remap(field.GetValue(value), field.FieldType));
        _ = declared;
        return instance;
    }

    /// <summary>
    /// A struct that holds references (a camera shot naming its pose) is copied with those references remapped, as a
    /// class of designer data is: a clone's shots must look from the clone's poses, not the template's.
    /// </summary>
    private object RemapStruct(object boxed, Type type)
    {
        // The box is the caller's own copy of the struct: its fields can be set in place.
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!field.FieldType.IsValueType || HoldsReferences(field.FieldType))
                field.SetValue(boxed, Remap(field.GetValue(boxed), field.FieldType));
        }

        return boxed;
    }

    /// <summary>Whether a struct has a field of a reference type, directly or in a struct inside it; worked out once per type.</summary>
    private static bool HoldsReferences(Type type) => StructsWithReferences.GetOrAdd(type, static t =>
    {
        if (t.IsPrimitive || t.IsEnum)
            return false;
        foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var fieldType = field.FieldType;
            if (!fieldType.IsValueType ? fieldType != typeof(string) : HoldsReferences(fieldType))
                return true;
        }

        return false;
    });

    private Component RemapComponent(Component c)
    {
        if (c.IsDestroyed || !map.TryGetValue(c.GameObject, out var clone))
            return c;
        var index = c.GameObject.Components.IndexOf(c);
        return index >= 0 && index < clone.Components.Count ? clone.Components[index] : c;
    }
}
