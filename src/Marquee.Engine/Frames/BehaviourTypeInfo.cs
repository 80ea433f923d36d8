using System.Collections.Concurrent;
using System.Reflection;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Frames;

/// <summary>Which per-frame calls a behaviour type overrides, so the frame only visits those that need it.</summary>
internal readonly record struct BehaviourTypeInfo(bool HasUpdate, bool HasLateUpdate, bool HasFixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    public static BehaviourTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourTypeInfo(
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate"),
        Overrides(t, "FixedUpdate")));

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
