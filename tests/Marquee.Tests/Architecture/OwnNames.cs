/*
 * Walks an assembly by reflection and yields each hand-written type, then its members, lazily.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marquee.Tests.Architecture;

/// <summary>The names an assembly gives its own types and their members, as "Namespace.Type" and "Namespace.Type.Member".</summary>
internal static class OwnNames
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a layer does not answer for names its base
    /// types chose.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static IEnumerable<(string Full, string Name)> Of(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (IsGenerated(type))
                continue;
            var full = type.FullName ?? type.Name;
            yield return (full, type.Name);
            foreach (var member in type.GetMembers(Declared))
            {
                // Nested types come from GetTypes themselves; special-name methods are accessors,
                // constructors and operators, and a property is still reported under its own name.
                if (member is Type || IsGenerated(member) || member is MethodBase { IsSpecialName: true })
                    continue;
                yield return ($"{full}.{member.Name}", member.Name);
            }
        }
    }

    /// <summary>
    /// The '&lt;' catches names C# source cannot spell, such as "&lt;Level&gt;k__BackingField".
    /// </summary>
    private static bool IsGenerated(MemberInfo member) =>
        member.Name.Contains('<', StringComparison.Ordinal) || member.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
}
