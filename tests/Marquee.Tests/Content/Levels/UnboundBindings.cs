using System.Reflection;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Content.Levels;

/// <summary>The bindings and zones of a level's objects whose property name finds nothing on their model.</summary>
internal static class UnboundBindings
{
    /// <summary>Every binding and zone below <paramref name="go"/>, inactive ones included, whose property name finds nothing.</summary>
    public static void Collect(GameObject go, List<string> unbound)
    {
        foreach (var component in go.Components)
        {
            if (BoundObservable(component) is { } observable && observable.GetValue(component) is null)
                unbound.Add($"{component} ({component.GetType().GetField("property")!.GetValue(component)})");
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
            Collect(go.Transform.GetChild(i).GameObject, unbound);
    }

    private static PropertyInfo? BoundObservable(Component component)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type == typeof(AViewModel) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AViewModel<>)))
                return type.GetProperty(nameof(AViewModel.Observable));
        }

        return null;
    }
}
