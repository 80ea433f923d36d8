/*
 * Spells out a type by recursing through its generic arguments, leaving out namespaces.
 */
namespace Marquee.Core.MVVM;

/// <summary>Readable type names for warnings: "Int32", "List&lt;String&gt;".</summary>
internal static class TypeNames
{
    public static string Short(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name;
        // The name List`1 is cut to List; a type nested in a generic one can lack the tick and
        // keeps its whole name.
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var arguments = type.GetGenericArguments();
        var parts = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
            parts[i] = Short(arguments[i]);
        return $"{(tick < 0 ? name : name[..tick])}<{string.Join(", ", parts)}>";
    }
}
